namespace FloppyFray.Simulation.Framework;

/// <summary>The match's time as this machine sees it, counted in ticks and fractions of one.</summary>
internal sealed class TickClock
{
    // With this many units to a tick, any time span is a whole number of units and no rounding builds up.
    private const long UnitsPerTick = TimeSpan.TicksPerSecond;

    /// <summary>Lagging by more ticks than this, the clock jumps instead of hurrying.</summary>
    private const int JumpThreshold = 10;

    /// <summary>An error shrinks by about two thirds in this many ticks.</summary>
    private const int SteeringTicks = 30;

    private long units;

    public int Tick => (int)(units / UnitsPerTick);

    public static int TicksIn(TimeSpan span) => (int)((UnitsIn(span) + UnitsPerTick - 1) / UnitsPerTick);

    public FixedPoint FractionPast(int tick) =>
        FixedMath.Clamp01(FixedPoint.FromRaw((units - tick * UnitsPerTick) * FixedPoint.RawOne / UnitsPerTick));

    public void Advance(TimeSpan elapsed) => units += UnitsIn(elapsed);

    /// <summary>
    /// Advances a little faster or slower than real time, to close in on a tick without a visible jerk.
    /// </summary>
    public void AdvanceTowards(int target, TimeSpan elapsed)
    {
        var step = UnitsIn(elapsed);
        units += step;
        var error = target * UnitsPerTick - units;
        if (error > JumpThreshold * UnitsPerTick)
            units += error;
        else
            units += Math.Clamp(error / SteeringTicks * Math.Min(step, UnitsPerTick) / UnitsPerTick, -step / 2, step);
    }

    /// <summary>Forgets any time beyond the end of a tick.</summary>
    public void HoldAt(int tick) => units = Math.Min(units, (tick + 1) * UnitsPerTick - 1);

    private static long UnitsIn(TimeSpan span) => Math.Max(span.Ticks, 0) * Frame.TicksPerSecond;
}
