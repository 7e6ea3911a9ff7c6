using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>Makes a constraint correct its error as a stiff damped spring would, so that it never adds energy.</summary>
internal readonly struct Softness
{
    /// <summary>The speed of correction for each unit of error.</summary>
    public readonly Real biasRate;

    /// <summary>The share of the gathered impulse that each pass lets go; it applies the rest of the new one.</summary>
    public readonly Real give;

    public Softness(int hertz, int dampingRatio)
    {
        var omega = (Real)FixedMath.TwoPi * hertz;
        var phase = omega * SolverSettings.Substep;
        var resistance = Real.One * (2 * dampingRatio) + phase;
        biasRate = omega / resistance;
        give = (Real.One + phase * resistance).Inverse;
    }

    /// <summary>One pass of a constraint that can only push, such as a contact point or an angle limit.</summary>
    /// <param name="total">The impulse gathered so far, which never drops below 0.</param>
    /// <param name="room">The distance left, negative once the limit is passed.</param>
    /// <param name="speed">How fast the room grows.</param>
    /// <returns>The impulse to apply now.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Real Stop(ref Real total, Real mass, Real room, Real speed, Real maxCorrection, bool corrects)
    {
        var before = total;
        Real wanted;
        if (room > Real.Zero)
        {
            wanted = before - mass * (speed + room * SolverSettings.SubstepsPerSecond);
        }
        else if (corrects)
        {
            wanted = before - mass * (speed + Real.Max(room * biasRate, -maxCorrection));
            wanted -= wanted * give;
        }
        else
        {
            wanted = before - mass * speed;
        }

        total = Real.Max(wanted, Real.Zero);
        return total - before;
    }
}
