using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace FloppyFray.Engine;

/// <summary>
/// Reads YAML files into objects by their public fields. An unknown or repeated key and a value that does not convert
/// are refused with file and line. Vectors are <c>[x, y]</c>, colours <c>"#RRGGBB"</c>, curves <c>[[t, v], …]</c>.
/// </summary>
public sealed class YamlLoader
{
    private readonly Conversions conversions = [];
    private readonly IDeserializer deserializer;

    /// <param name="kinds">Classes that a file may ask for with a tag of their name, in place of their base.</param>
    public YamlLoader(params IEnumerable<Type> kinds)
    {
        deserializer = kinds
            .Aggregate(new DeserializerBuilder(), (builder, kind) => builder.WithTagMapping($"!{kind.Name}", kind))
            .WithDuplicateKeyChecking()
            .WithNodeDeserializer(conversions, place => place.OnTop())
            .Build();
        With((float[] pair) => pair is [var x, var y] ? new Vector2(x, y) : throw new FormatException("not a pair"));
        With((string hex) => Color.Hex(hex));
        With((Vector2[] keys) => new Curve([.. keys.Select(key => (key.X, key.Y))]));
    }

    /// <summary>The YAML files in a content folder, in order of name; none when there is no such folder.</summary>
    public static IEnumerable<string> FilesIn(string contentFolder)
    {
        var folder = ContentFolder.PathOf(contentFolder);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal) : [];
    }

    /// <summary>Teaches the loader to make a <typeparamref name="T"/> from the form in which files write it.</summary>
    public YamlLoader With<TWritten, T>(Func<TWritten, T> convert)
    {
        conversions[typeof(T)] = (typeof(TWritten), written => convert((TWritten)written!));
        return this;
    }

    /// <exception cref="InvalidDataException">The file does not describe a <typeparamref name="T"/>.</exception>
    public T Load<T>(string path)
    {
        try
        {
            using var reader = File.OpenText(path);
            return deserializer.Deserialize<T>(reader) ?? throw new InvalidDataException($"{path}: the file is empty");
        }
        catch (YamlException mistake)
        {
            throw new InvalidDataException($"{path}:{mistake.Start.Line}: {mistake.GetBaseException().Message}");
        }
    }

    private sealed class Conversions
        : Dictionary<Type, (Type Written, Func<object?, object?> Convert)>, INodeDeserializer
    {
        public bool Deserialize(
            IParser reader, Type type, Func<IParser, Type, object?> readAs, out object? value, ObjectDeserializer root)
        {
            var isKnown = TryGetValue(type, out var conversion);
            value = isKnown ? conversion.Convert(readAs(reader, conversion.Written)) : null;
            return isKnown;
        }
    }
}
