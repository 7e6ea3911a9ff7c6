namespace FloppyFray.Simulation.Framework;

/// <summary>The solver's tuning. It is the same for every match, as peers must agree on it.</summary>
internal static class SolverSettings
{
    /// <summary>
    /// Short steps hold a chain of light bodies together far better than more iterations of a long one.
    /// </summary>
    public const int Substeps = 4;

    /// <summary>In seconds.</summary>
    public static readonly Real Tick = (Real)(FixedPoint.One / Frame.TicksPerSecond);

    public static readonly Real Substep = Tick / Substeps;
    public static readonly Real TicksPerSecond = Tick.Inverse;
    public static readonly Real SubstepsPerSecond = Substep.Inverse;

    /// <summary>Resting bodies stay this deep in each other, so that their contact does not flicker.</summary>
    public static readonly Real Slop = Real.Ratio(1, 200);

    /// <summary>A contact that has begun lasts until the gap is wider than this.</summary>
    public static readonly Real ContactMargin = Real.Ratio(1, 50);

    /// <summary>In units a second along each axis, and in radians a second.</summary>
    public static readonly Real MaxSpeed = Real.One * 60, MaxSpin = Real.One * 120;

    /// <summary>In units a second: slower impacts do not bounce, so that bouncing comes to an end.</summary>
    public static readonly Real MinBounceSpeed = Real.One;

    /// <summary>A longer move between two steps is a teleport.</summary>
    public static readonly Real TeleportDistance = Real.One * 2;

    /// <summary>
    /// An obstacle carries what rests on it through a move of up to this many units or radians a tick.
    /// </summary>
    public static readonly Real MaxCarry = Real.Ratio(1, 2);

    // Joints are much the stiffer of the two, or another body could wedge itself into one and stay there.
    public static readonly Softness JointSoftness = new(hertz: 85, dampingRatio: 3, maxCorrection: 30);
    public static readonly Softness ContactSoftness = new(hertz: 40, dampingRatio: 6, maxCorrection: 3);
}
