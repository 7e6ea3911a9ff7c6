namespace FloppyFray.Vemo;

/// <summary>Conversions between corners, rectangles, points and pictures.</summary>
public static class VemoUtils
{
    /// <param name="corners">The bottom left first and the top right third.</param>
    public static Rect CornersToRect(ReadOnlySpan<Vector2> corners) => Rect.FromMinMax(corners[0], corners[2]);

    public static Vector2 TransformPoint(Vector2 point, Vector2 origin, float rotationDeg) =>
        origin + point.Rotate(rotationDeg);

    /// <summary>A new picture of the part that starts at the offset and has the scale, both as shares.</summary>
    public static Bitmap Resize(Bitmap texture, int targetX, int targetY, Vector2 scale, Vector2 offset) =>
        texture.Resampled(targetX, targetY, new Rect(offset, scale));
}

/// <summary>Tests on enumerations of flags.</summary>
public static class FlagUtils
{
    /// <summary>Whether any flag of the mask is set. The sign bit does not count as a flag.</summary>
    public static bool IsSet<T>(T value, T mask) where T : struct, Enum =>
        (int)(Convert.ToInt64(value) & Convert.ToInt64(mask)) > 0;
}
