namespace FloppyFray.Simulation.Framework;

/// <summary>Names a list in a frame's heap; the frame resolves it to a <see cref="HeapList{T}"/>.</summary>
public readonly record struct FrameList<T>(int Offset) where T : unmanaged
{
    public bool IsNull => Offset == 0;

    public override int GetHashCode() => Offset;
}

/// <summary>Names a dictionary in a frame's heap.</summary>
public readonly record struct FrameDictionary<TKey, TValue>(int Offset)
    where TKey : unmanaged
    where TValue : unmanaged
{
    public bool IsNull => Offset == 0;

    internal FrameList<HeapEntry<TKey, TValue>> Entries => new(Offset);

    public override int GetHashCode() => Offset;
}

/// <summary>Names a set in a frame's heap.</summary>
public readonly record struct FrameSet<T>(int Offset) where T : unmanaged
{
    public bool IsNull => Offset == 0;

    internal FrameList<T> Items => new(Offset);

    public override int GetHashCode() => Offset;
}
