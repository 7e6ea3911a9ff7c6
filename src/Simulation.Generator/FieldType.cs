/*
 * Sorts a Roslyn type symbol into one of a few families, so that the generator can choose by
 * family instead of by type. Shape is worked out from the symbol at each reading, and IsSupported,
 * HasElements and Innermost rest on it. Collections are taken apart by wrapping their type
 * arguments in further instances, so nested types are followed by recursion.
 */
using Microsoft.CodeAnalysis;

namespace FloppyFray.Simulation.Generator;

/// <summary>The families of type that are serialized and authored alike.</summary>
internal enum Shape
{
    Unsupported,
    Value,
    Enum,
    Entity,
    AssetRef,
    Text,
    Record,
    Array,
    List,
    Set,
    Dictionary,
}

/// <summary>The type of a field, as far as the generated code cares.</summary>
internal sealed class FieldType(ITypeSymbol symbol)
{
    private const string InlineArray = "InlineArray";

    public string Name => symbol.ToDisplayString();

    public ITypeSymbol Symbol => symbol;

    /// <summary>
    /// Matches the symbol's metadata name, so an int is Int32 here although Name gives int. The
    /// first arm that fits wins, which puts known names before the looser tests.
    /// </summary>
    public Shape Shape => symbol.Name switch
    {
        "Byte" or "UInt16" or "Int32" or "UInt32" or "Int64" or "UInt64" or "Boolean" => Shape.Value,
        "FixedPoint" or "FixedVector2" or "FixedVector3" or "PlayerSlot" => Shape.Value,
        "EntityHandle" => Shape.Entity,
        "AssetRef" => Shape.AssetRef,
        "FrameList" => Shape.List,
        "FrameSet" => Shape.Set,
        "FrameDictionary" => Shape.Dictionary,
        _ when symbol.Name.StartsWith(InlineArray) => Shape.Array,
        _ when symbol.TypeKind == TypeKind.Enum => Shape.Enum,
        _ when symbol.GetMembers("MaxByteCount").Any() => Shape.Text,
        _ when Record.AttributeOf(symbol) is not null => Shape.Record,
        _ when symbol.AllInterfaces.Any(contract => contract.Name == "IFrameData") => Shape.Record,
        _ => Shape.Unsupported,
    };

    public bool IsSupported => Shape != Shape.Unsupported && (!HasElements || Element.IsSupported);

    public bool HasElements => Shape is Shape.Array or Shape.List or Shape.Set or Shape.Dictionary;

    /// <summary>What a collection holds; for a dictionary, its values.</summary>
    public FieldType Element => new(((INamedTypeSymbol)symbol).TypeArguments.Last());

    public FieldType Innermost => HasElements ? Element.Innermost : this;

    public FieldType Key => new(((INamedTypeSymbol)symbol).TypeArguments.First());

    /// <summary>
    /// Reads the digits after the prefix, 8 for InlineArray8, so it holds only for Shape.Array.
    /// </summary>
    public int Length => int.Parse(symbol.Name.Substring(InlineArray.Length));
}
