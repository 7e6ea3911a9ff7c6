/*
 * Divides or multiplies by FixedPoint.RawOne to pass between raw fixed-point values and floats,
 * one vector component at a time.
 */
namespace FloppyFray.Client;

/// <summary>Carries numbers between the simulation's fixed point and the engine's floats.</summary>
public static class FixedConversions
{
    extension(FixedPoint value)
    {
        public float AsFloat => (float)value.RawValue / FixedPoint.RawOne;
    }

    public static Vector2 ToVector2(this FixedVector2 value) => new(value.x.AsFloat, value.y.AsFloat);

    /// <summary>
    /// Rounds to the nearest raw step; a cast alone would cut towards zero.
    /// </summary>
    public static FixedPoint ToFixed(this float value) =>
        FixedPoint.FromRaw((long)MathF.Round(value * FixedPoint.RawOne));

    public static FixedVector2 ToFixed(this Vector2 value) => new(value.X.ToFixed(), value.Y.ToFixed());
}
