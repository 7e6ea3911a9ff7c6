/*
 * Blends between the two stops around a time, which needs at least one stop and stops in ascending
 * order of time.
 */
namespace FloppyFray.Engine;

/// <summary>Colours blended between stops, usually from 0 to 1.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public Gradient(Color from, Color to)
        : this((0, from), (1, to))
    {
    }

    public static Gradient White { get; } = new((0, Color.White));

    public IReadOnlyList<(float Time, Color Color)> Stops => stops;

    public Color Evaluate(float time)
    {
        for (var next = 1; next < stops.Length; next++)
        {
            var (from, to) = (stops[next - 1], stops[next]);
            // Before the first stop InverseLerp clamps to 0, giving its colour. Two stops at one
            // time make a hard edge.
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, FloatMath.InverseLerp(from.Time, to.Time, time));
        }

        return stops[^1].Color;
    }
}
