namespace FloppyFray.Simulation.Framework;

/// <summary>An animation curve: smooth through its keys, never overshooting them, and level beyond its ends.</summary>
public sealed class FixedCurve
{
    private readonly FixedVector2[] keys;
    private readonly FixedPoint[] slopes;

    /// <param name="keys">Time as x and value as y, in order of time.</param>
    public FixedCurve(params ReadOnlySpan<FixedVector2> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].x <= keys[i - 1].x)
                throw new ArgumentException("The times of a curve's keys must increase.", nameof(keys));
        }

        this.keys = keys.ToArray();
        slopes = new FixedPoint[keys.Length];
        for (var i = 0; keys.Length > 1 && i < keys.Length; i++)
        {
            // The harmonic mean of the neighbouring chords keeps each span monotonic.
            var before = Chord(Math.Max(i - 1, 0));
            var after = Chord(Math.Min(i, keys.Length - 2));
            slopes[i] = before * after > 0 ? before * after * 2 / (before + after) : 0;
        }
    }

    /// <summary>The curve without keys, which is 0 everywhere.</summary>
    public static FixedCurve Empty { get; } = new();

    public FixedPoint Evaluate(FixedPoint time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].x)
            return keys[0].y;
        if (time >= keys[^1].x)
            return keys[^1].y;

        var i = 0;
        while (keys[i + 1].x <= time)
            i++;

        // The cubic with the keys' values and slopes at both ends of the span.
        var span = keys[i + 1] - keys[i];
        var t = (time - keys[i].x) / span.x;
        var (leaving, arriving) = (slopes[i] * span.x, slopes[i + 1] * span.x);
        var cubic = leaving + arriving - span.y * 2;
        var quadratic = span.y - leaving - cubic;
        return keys[i].y + ((cubic * t + quadratic) * t + leaving) * t;
    }

    private FixedPoint Chord(int first) => (keys[first + 1].y - keys[first].y) / (keys[first + 1].x - keys[first].x);
}
