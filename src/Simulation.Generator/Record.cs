using Microsoft.CodeAnalysis;

namespace FloppyFray.Simulation.Generator;

/// <summary>A field of a record, a member of a union or a parameter of an event.</summary>
internal sealed class Field(ISymbol symbol, ITypeSymbol type)
{
    public string Name => symbol.Name;

    public FieldType Type { get; } = new(type);

    public Location Location => symbol.Locations[0];

    public bool Is(string attribute) => symbol.Attribute(attribute) is not null;
}

/// <summary>A struct marked as a plain record, a component or a union, with its fields in layout order.</summary>
internal sealed class Record(INamedTypeSymbol symbol, AttributeData attribute)
{
    private const int FirstComponentSeed = 857;

    public string Name => symbol.Name;

    public bool IsUnion => symbol.Attribute("Union") is not null;

    public bool IsComponent => symbol.Attribute("Component") is not null;

    /// <summary>A component's place in the schema; for other records, the seed of the hash.</summary>
    public int Number => attribute.Number();

    public int HashSeed => IsComponent ? Code.Prime(FirstComponentSeed, Number - 1) : Number;

    public string Contract => attribute.Flag("Singleton") ? "ISingleton" : IsComponent ? "IComponent" : "IFrameData";

    public IEnumerable<Field> DeclaredFields => IsUnion
        ? symbol.GetMembers().OfType<IPropertySymbol>().Where(member => member.IsPartialDefinition)
            .Select(member => new Field(member, member.Type))
        : symbol.GetMembers().OfType<IFieldSymbol>().Where(member => !member.IsStatic)
            .Select(member => new Field(member, member.Type));

    /// <summary>Leaves out what has been reported, so that one error is not buried under its consequences.</summary>
    public IEnumerable<Field> Fields => DeclaredFields.Where(member => member.Type.IsSupported);

    public IEnumerable<Field> AuthoredFields => Fields.Where(member => !member.Is("Runtime"));

    public static Record? From(INamedTypeSymbol type) => AttributeOf(type) is { } found ? new(type, found) : null;

    public static AttributeData? AttributeOf(ITypeSymbol type) =>
        type.Attribute("State") ?? type.Attribute("Component") ?? type.Attribute("Union");
}
