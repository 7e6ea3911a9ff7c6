using System.Runtime.CompilerServices;
using static FloppyFray.Simulation.Framework.SolverSettings;

namespace FloppyFray.Simulation.Framework;

/// <summary>A body during one step. Whatever cannot be pushed has no inverse mass or inertia.</summary>
internal struct SolverBody
{
    public Vec velocity;
    public Real spin;
    public Real inverseMass;
    public Real inverseInertia;

    /// <summary>How far the centre of mass has moved, and the body turned, since the step began.</summary>
    public Vec moved;

    public Real turned;
    public Vec rotation;

    /// <summary>What gravity and forces add in each substep.</summary>
    public Vec velocityGain;

    public Real spinGain;

    /// <summary>The centre of mass in the world when the step began, and in the body's own frame.</summary>
    public Vec center, localCenter;

    public FixedPoint startAngle;

    /// <summary>0 for what cannot be pushed.</summary>
    public FixedPoint mass;

    public EntityHandle entity;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vec VelocityAt(Vec arm) => velocity + arm.Perpendicular * spin;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(Vec impulse, Real moment)
    {
        velocity += impulse * inverseMass;
        spin += moment * inverseInertia;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void PushAt(Vec impulse, Vec arm) => Push(impulse, Vec.Cross(arm, impulse));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Accelerate()
    {
        velocity += velocityGain;
        spin += spinGain;
    }

    public void Advance()
    {
        velocity = velocity.Limited(MaxSpeed);
        spin = Real.Clamp(spin, MaxSpin);
        moved += velocity * Substep;

        // A substep turns half a radian at most, for which three terms of each series are exact enough.
        var angle = spin * Substep;
        var square = angle * angle;
        var cosine = Real.One - square * (Real.Ratio(1, 2) - square * Real.Ratio(1, 24));
        var sine = angle - angle * square * (Real.Ratio(1, 6) - square * Real.Ratio(1, 120));
        rotation = rotation.Rotated(new Vec(cosine, sine));
        turned += angle;
    }
}
