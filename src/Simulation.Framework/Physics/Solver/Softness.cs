using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Makes a constraint correct its error as a stiff damped spring would, so that it never adds energy.
/// </summary>
internal readonly struct Softness
{
    /// <summary>The speed of correction for each unit of error.</summary>
    public readonly Real biasRate;

    /// <summary>The share of the gathered impulse that each pass lets go; it applies the rest of the new one.</summary>
    public readonly Real give;

    /// <summary>In units or radians a second.</summary>
    public readonly Real maxCorrection;

    public Softness(int hertz, int dampingRatio, int maxCorrection)
    {
        this.maxCorrection = Real.One * maxCorrection;
        var omega = (Real)FixedMath.TwoPi * hertz;
        var phase = omega * SolverSettings.Substep;
        var resistance = Real.One * (2 * dampingRatio) + phase;
        biasRate = omega / resistance;
        give = (Real.One + phase * resistance).Inverse;
    }

    /// <summary>
    /// The speed at which a constraint that can only push lets its room shrink: enough to use the room up in one
    /// substep or, once it is negative, the speed of the correction.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Real Bias(Real room, bool corrects) =>
        room > Real.Zero ? room * SolverSettings.SubstepsPerSecond
        : corrects ? Real.Max(room * biasRate, -maxCorrection) : Real.Zero;

    /// <summary>One pass of a constraint that can only push, such as a contact point or an angle limit.</summary>
    /// <param name="total">The impulse gathered so far, which never drops below 0.</param>
    /// <param name="room">The distance left, negative once the limit is passed.</param>
    /// <param name="speed">How fast the room grows.</param>
    /// <returns>The impulse to apply now.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Real Stop(ref Real total, Real mass, Real room, Real speed, bool corrects)
    {
        var before = total;
        total = Real.Max(before - mass * (speed + Bias(room, corrects)), Real.Zero);
        if (corrects)
            total -= total * give;
        return total - before;
    }
}
