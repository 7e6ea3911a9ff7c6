using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace FloppyFray.Client;

/// <summary>The profile's stored form: its fields, in order, as indented JSON.</summary>
public static class ProfileJson
{
    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new LiveMissionPlaceholder() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { StoreOnlyFields, IgnoreNulls } },
    };

    public static string Write(DataContainer profile) => JsonSerializer.Serialize(profile, jsonOptions);

    /// <summary>Members that the text lacks keep their defaults, and unknown ones are ignored.</summary>
    /// <exception cref="JsonException">The text is not a profile.</exception>
    public static DataContainer Read(string text) =>
        JsonSerializer.Deserialize<DataContainer>(text, jsonOptions) ?? throw new JsonException("The profile is null.");

    private static void StoreOnlyFields(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(member => member.AttributeProvider is PropertyInfo).ToArray())
            type.Properties.Remove(property);
    }

    // A null where the game expects a record would crash it at every start.
    private static void IgnoreNulls(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => !member.PropertyType.IsValueType))
        {
            if (member.Set is not { } set)
                continue;

            member.Set = (owner, value) =>
            {
                while (value is IList list && list.Contains(null))
                    list.Remove(null);
                if (value is not null)
                    set(owner, value);
            };
        }
    }

    /// <summary>A live mission has a place in the file but carries nothing: its slot's texts rebuild it.</summary>
    private sealed class LiveMissionPlaceholder : JsonConverter<BaseMission>
    {
        public override bool HandleNull => true;

        public override BaseMission? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            reader.Skip();
            return null;
        }

        public override void Write(Utf8JsonWriter writer, BaseMission? mission, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteEndObject();
        }
    }
}
