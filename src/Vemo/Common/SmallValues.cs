namespace FloppyFray.Vemo;

/// <summary>Two whole numbers, usually the ends of a range.</summary>
public readonly record struct IntPair(int x, int y);

/// <summary>An entry of a list that is searched by name.</summary>
public sealed record NamedValue<T>(string name, T value);
