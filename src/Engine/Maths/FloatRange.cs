namespace FloppyFray.Engine;

/// <summary>The bounds of a random number. Write it as a pair, or as one number for no randomness.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float Pick() => EngineRandom.Range(Min, Max);
}
