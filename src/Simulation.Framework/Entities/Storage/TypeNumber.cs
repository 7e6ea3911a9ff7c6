namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Numbers the types of a family as this process meets them, so that a type can index an array. The numbers differ
/// between peers: they never decide an order and are never written out.
/// </summary>
internal static class TypeNumber<TFamily>
{
    private static int count;

    public static class Of<T>
    {
        public static readonly int Value = Interlocked.Increment(ref count) - 1;
    }
}

/// <summary>At most one object for each type, found without hashing.</summary>
internal sealed class TypeMap<TFamily>
{
    private object?[] values = [];

    public ref object? Slot<T>()
    {
        var number = TypeNumber<TFamily>.Of<T>.Value;
        if (number >= values.Length)
            Array.Resize(ref values, number + 16);
        return ref values[number];
    }
}
