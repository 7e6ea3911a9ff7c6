namespace FloppyFray.Client;

/// <summary>Turns the simulation's numbers into the floats that are drawn.</summary>
public static class FixedPointConversions
{
    extension(FixedPoint value)
    {
        public float AsFloat => (float)value.RawValue / FixedPoint.RawOne;
    }

    public static Vector2 ToVector2(this FixedVector2 vector) => new(vector.x.AsFloat, vector.y.AsFloat);
}
