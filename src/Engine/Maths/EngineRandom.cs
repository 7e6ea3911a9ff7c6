namespace FloppyFray.Engine;

/// <summary>The main thread's random numbers, for looks and sounds. A headless host seeds them.</summary>
public static class EngineRandom
{
    private static readonly HostLocal<Random> source = new(static () => new Random());

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.Value.NextSingle();

    public static Vector2 OnUnitCircle => FloatMath.Direction(Range(0f, 360f));

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static void Seed(int seed) => source.Value = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Value.Next(min, maxExclusive);
}
