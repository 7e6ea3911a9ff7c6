/*
 * Builds a text with the type's name and then one line for each readable public instance property
 * and public field, writing NULL for null values.
 */
using System.Reflection;
using System.Text;

namespace FloppyFray.Vemo;

/// <summary>Writes out an object's public members by reflection.</summary>
internal static class MemberDump
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    public static string Of(Type type, object? obj)
    {
        var dump = new StringBuilder($"Type: {type.Name}\n");
        // Indexers are skipped because reading one needs arguments. Members come from the given
        // type, so those that a derived object adds are left out.
        foreach (var property in type.GetProperties(Members).Where(p => p.CanRead && p.GetIndexParameters() is []))
            dump.Append($"{property.Name}: {property.GetValue(obj) ?? "NULL"}\n");
        foreach (var field in type.GetFields(Members))
            dump.Append($"{field.Name}: {field.GetValue(obj) ?? "NULL"}\n");
        return dump.ToString();
    }
}
