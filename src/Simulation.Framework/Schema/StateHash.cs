namespace FloppyFray.Simulation.Framework;

/// <summary>The part of the records' hashing that is not generated.</summary>
public static class StateHash
{
    public static int OfArray<T>(ReadOnlySpan<T> elements) where T : struct
    {
        var hash = 0;
        foreach (var element in elements)
            hash = hash * 31 + element.GetHashCode();
        return hash;
    }
}
