namespace FloppyFray.Vemo;

/// <summary>Two whole numbers, usually the ends of a range.</summary>
public readonly record struct IntPair(int x, int y)
{
    public static IntPair From(int[] values) =>
        values is [var x, var y] ? new IntPair(x, y) : throw new FormatException("not a pair");
}

/// <summary>An entry of a list that is searched by name.</summary>
public sealed record NamedValue<T>(string name, T value);
