using Microsoft.CodeAnalysis;

namespace FloppyFray.Simulation.Generator;

/// <summary>Small tools for reading declarations and writing source.</summary>
internal static class Code
{
    public static AttributeData? Attribute(this ISymbol symbol, string name) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == name + "Attribute");

    public static int Number(this AttributeData attribute) => (int)attribute.ConstructorArguments[0].Value!;

    public static bool Flag(this AttributeData attribute, string name) =>
        attribute.NamedArguments.Any(argument => argument.Key == name && argument.Value.Value is true);

    /// <summary>Joins pieces of source, one to a line, for a place that is indented by some levels.</summary>
    public static string Lines(int indent, IEnumerable<string> lines) =>
        string.Join("\n", lines).Replace("\n", "\n" + new string(' ', 4 * indent));

    /// <summary>The statements that fold fields into a variable named <c>hash</c>.</summary>
    public static string Hash(int seed, IEnumerable<(string Value, FieldType Type)> fields) => Lines(2,
    [
        $"var hash = {seed};",
        .. fields.Select(field => $"hash = hash * 31 + {HashOf(field.Value, field.Type)};"),
    ]);

    /// <summary>The prime that comes a number of places after a given prime.</summary>
    public static int Prime(int first, int places) => Enumerable.Range(first, short.MaxValue)
        .Where(number => Enumerable.Range(2, number - 2).All(divisor => number % divisor != 0))
        .ElementAt(places);

    private static string HashOf(string value, FieldType type) => type.Shape switch
    {
        Shape.Array => $"StateHash.OfArray<{type.Element.Name}>({value})",
        Shape.Enum => $"(int){value}",
        _ => $"{value}.GetHashCode()",
    };
}
