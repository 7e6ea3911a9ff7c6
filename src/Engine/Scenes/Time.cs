namespace FloppyFray.Engine;

/// <summary>The frame's clocks, in seconds. They stand still within a frame.</summary>
public static class Time
{
    public const float FixedDelta = 1 / 50f;

    /// <summary>A longer frame slows the game down instead of making it leap.</summary>
    public const float MaxDelta = 1 / 3f;

    private const float Smoothing = 0.2f;

    private static readonly HostLocal<Clocks> clocks = new(static () => new Clocks());

    public static float Scale
    {
        get => clocks.Value.scale;
        set => clocks.Value.scale = value;
    }

    public static float Delta => clocks.Value.delta;

    public static float UnscaledDelta => clocks.Value.unscaledDelta;

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public static float SmoothDelta => clocks.Value.smoothDelta;

    public static float Now => (float)Elapsed;

    public static float UnscaledNow => (float)UnscaledElapsed;

    public static int FrameCount => clocks.Value.frameCount;

    /// <summary>The calendar time by the host's clock, which a headless host moves only as it steps.</summary>
    public static DateTime UtcNow => EngineHost.IsRunning ? EngineHost.Current.UtcNow : DateTime.UtcNow;

    internal static double Elapsed => clocks.Value.elapsed;

    internal static double UnscaledElapsed => clocks.Value.unscaledElapsed;

    internal static void Advance(float seconds)
    {
        var c = clocks.Value;
        var step = Math.Min(seconds, MaxDelta);
        c.smoothUnscaledDelta = c.frameCount == 0 ? step : float.Lerp(c.smoothUnscaledDelta, step, Smoothing);
        c.unscaledDelta = seconds;
        c.delta = step * c.scale;
        c.smoothDelta = c.smoothUnscaledDelta * c.scale;
        c.unscaledElapsed += seconds;
        c.elapsed += c.delta;
        c.frameCount++;
    }

    internal static bool TakeFixedStep()
    {
        var c = clocks.Value;
        if (c.fixedElapsed + FixedDelta > c.elapsed)
            return false;

        c.fixedElapsed += FixedDelta;
        return true;
    }

    /// <summary>One host's clocks.</summary>
    private sealed class Clocks
    {
        public float scale = 1;
        public float delta;
        public float unscaledDelta;
        public float smoothDelta;
        public float smoothUnscaledDelta;
        public double elapsed;
        public double unscaledElapsed;
        public double fixedElapsed;
        public int frameCount;
    }
}
