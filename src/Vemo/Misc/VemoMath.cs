namespace FloppyFray.Vemo;

/// <summary>Rounding and plane geometry.</summary>
public static class VemoMath
{
    /// <summary>
    /// The point of the segment from <paramref name="a"/> to <paramref name="b"/> nearest to a point.
    /// </summary>
    public static Vector2 ProjectOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var along = b - a;
        if (Vector2.Dot(along, p - a) < 0 || along.LengthSquared() < float.Epsilon)
            return a;
        if (Vector2.Dot(along, p - b) > 0)
            return b;
        return a + along * (Vector2.Dot(along, p - a) / along.LengthSquared());
    }

    /// <summary>
    /// Cuts a value back to a multiple; <paramref name="up"/> then adds a step, even to an exact one.
    /// </summary>
    public static int RoundTo(int value, int round, bool up) => value - value % round + (up ? round : 0);

    public static Vector2 QuadraticCurve(Vector2 start, Vector2 end, Vector2 middle, float t)
    {
        t = FloatMath.Clamp01(t);
        return Vector2.Lerp(Vector2.Lerp(start, middle, t), Vector2.Lerp(middle, end, t), t);
    }
}
