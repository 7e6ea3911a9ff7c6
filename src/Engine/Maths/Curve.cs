namespace FloppyFray.Engine;

/// <summary>A function through key points, level before the first and after the last.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly float[]? slopes;

    /// <summary>A smooth curve that is level at its ends and turning points, and so never overshoots a key.</summary>
    public Curve(params (float Time, float Value)[] keys)
        : this(keys, MonotoneSlopes(keys))
    {
    }

    private Curve((float Time, float Value)[] keys, float[]? slopes)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
        this.slopes = slopes;
    }

    public static Curve One { get; } = Constant(1);

    public static Curve EaseIn { get; } = new([(0, 0), (1, 1)], [0, 2]);

    public static Curve Constant(float value) => Linear((0, value));

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, slopes: null);

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var straight = float.Lerp(from.Value, to.Value, t);
        if (slopes is null)
            return straight;

        // The cubic Hermite spline, written as the chord plus a bulge that vanishes at both keys.
        var rise = to.Value - from.Value;
        return straight + t * (1 - t) * float.Lerp(slopes[next - 1] * span - rise, rise - slopes[next] * span, t);
    }

    private static float[] MonotoneSlopes((float Time, float Value)[] keys)
    {
        var slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            var (before, after) = (Chord(i - 1), Chord(i));
            slopes[i] = before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
        }

        return slopes;

        float Chord(int i) => (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
    }
}
