namespace FloppyFray.Engine;

/// <summary>Smooth gradient noise: the same value for the same point, about one bump to a unit.</summary>
public static class Noise
{
    /// <summary>From 0 to 1, and exactly a half at whole coordinates.</summary>
    public static float Sample(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - column, y - row);
        var below = float.Lerp(Slope(column, row, u, v), Slope(column + 1, row, u - 1, v), Fade(u));
        var above = float.Lerp(Slope(column, row + 1, u, v - 1), Slope(column + 1, row + 1, u - 1, v - 1), Fade(u));

        // With unit gradients the blend stays within the square root of a half.
        return FloatMath.Clamp01(0.5f + float.Lerp(below, above, Fade(v)) * MathF.Sqrt(0.5f));
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Slope(int column, int row, float dx, float dy)
    {
        var hash = (uint)column * 0x9E3779B1 + (uint)row * 0x85EBCA77 + 0x27D4EB2F;
        hash = (hash ^ hash >> 15) * 0xC2B2AE3D;
        return Vector2.Dot(FloatMath.Direction((hash >> 16) % 360), new Vector2(dx, dy));
    }
}
