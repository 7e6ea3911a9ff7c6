namespace FloppyFray.Engine;

/// <summary>The frame's clocks, in seconds. They stand still within a frame.</summary>
public static class Time
{
    public const float FixedDelta = 1 / 50f;

    /// <summary>A longer frame slows the game down instead of making it leap.</summary>
    public const float MaxDelta = 1 / 3f;

    private const float Smoothing = 0.2f;

    private static double fixedElapsed;
    private static float smoothUnscaledDelta;

    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public static float SmoothDelta { get; private set; }

    public static float Now => (float)Elapsed;

    public static float UnscaledNow => (float)UnscaledElapsed;

    public static int FrameCount { get; private set; }

    /// <summary>The calendar time by the host's clock, which a headless host moves only as it steps.</summary>
    public static DateTime UtcNow => EngineHost.IsRunning ? EngineHost.Current.UtcNow : DateTime.UtcNow;

    internal static double Elapsed { get; private set; }

    internal static double UnscaledElapsed { get; private set; }

    internal static void Advance(float seconds)
    {
        var step = Math.Min(seconds, MaxDelta);
        smoothUnscaledDelta = FrameCount == 0 ? step : float.Lerp(smoothUnscaledDelta, step, Smoothing);
        UnscaledDelta = seconds;
        Delta = step * Scale;
        SmoothDelta = smoothUnscaledDelta * Scale;
        UnscaledElapsed += seconds;
        Elapsed += Delta;
        FrameCount++;
    }

    internal static bool TakeFixedStep()
    {
        if (fixedElapsed + FixedDelta > Elapsed)
            return false;

        fixedElapsed += FixedDelta;
        return true;
    }

    internal static void Reset()
    {
        Elapsed = UnscaledElapsed = fixedElapsed = 0;
        Delta = UnscaledDelta = SmoothDelta = 0;
        FrameCount = 0;
        Scale = 1;
    }
}
