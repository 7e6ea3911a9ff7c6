namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Has the generator serialize a partial struct's fields in the order they are declared, and hash them.
/// </summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class StateAttribute(int hashSeed) : Attribute
{
    public int HashSeed => hashSeed;
}

/// <summary>
/// Like <see cref="StateAttribute"/> for a component, which also gets a prototype and a place in the schema.
/// </summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class ComponentAttribute(int number) : Attribute
{
    public int Number => number;

    public bool Singleton { get; set; }
}

/// <summary>Makes a struct's partial properties the members of a tagged union, with tags counted from 1.</summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class UnionAttribute(int hashSeed) : Attribute
{
    public int HashSeed => hashSeed;
}

/// <summary>
/// Makes a partial method raise an event whose record has the method's name and its parameters as fields.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EventAttribute(int id) : Attribute
{
    public int Id => id;

    /// <summary>Whether the event is raised on verified frames only.</summary>
    public bool Synced { get; set; }
}

/// <summary>Gives an interface's handler a raiser that calls every enabled system implementing it.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class SignalAttribute : Attribute;
