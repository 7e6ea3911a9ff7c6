namespace FloppyFray.Simulation.Framework;

/// <summary>Names an entity; the version tells it from later entities that reuse its index.</summary>
public readonly record struct EntityHandle(int Index, int Version)
{
    public static EntityHandle None => default;

    public bool IsNone => Version == 0;

    public override int GetHashCode() => Index ^ (Version << 16);

    public override string ToString() => IsNone ? "E.None" : $"E.{Index}.{Version}";
}
