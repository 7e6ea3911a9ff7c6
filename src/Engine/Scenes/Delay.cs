namespace FloppyFray.Engine;

/// <summary>What a routine yields to sleep for a time or until something is true.</summary>
public sealed class Delay
{
    private readonly Func<bool> isOver;

    private Delay(Func<bool> isOver) => this.isOver = isOver;

    internal bool IsOver => isOver();

    /// <summary>Game time, which slows and stops with <see cref="Time.Scale"/>.</summary>
    public static Delay Seconds(float seconds)
    {
        var end = Time.Elapsed + seconds;
        return new Delay(() => Time.Elapsed >= end);
    }

    public static Delay RealSeconds(float seconds)
    {
        var end = Time.UnscaledElapsed + seconds;
        return new Delay(() => Time.UnscaledElapsed >= end);
    }

    public static Delay Until(Func<bool> condition) => new(condition);
}
