namespace FloppyFray.Simulation;

/// <summary>A range to draw numbers from, both ends included.</summary>
[State(383)]
public partial struct FPRange
{
    public bool randomSign;
    public FixedPoint max;
    public FixedPoint min;

    public readonly FixedPoint GetValue(Frame f)
    {
        var sign = randomSign && f.Rng.NextInclusive(1, 2) == 1 ? -1 : 1;
        return f.Rng.NextInclusive(min, max) * sign;
    }

    public readonly FixedPoint Lerp(FixedPoint t) => FixedMath.Lerp(min, max, t);
}

/// <summary>A range to draw whole numbers from, with or without its upper end.</summary>
[State(479)]
public partial struct IntRange
{
    public int max;
    public int min;
    public bool inclusive;

    public readonly int GetValue(Frame f) => inclusive ? f.Rng.NextInclusive(min, max) : f.Rng.Next(min, max);
}
