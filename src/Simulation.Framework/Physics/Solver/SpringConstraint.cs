using static FloppyFray.Simulation.Framework.SolverSettings;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// A damped spring, integrated implicitly so that no stiffness can make it explode. Over a substep h its impulse is
/// P = −h (k (C + h Ċ) + c Ċ), with Ċ taken after the impulse. With s = h (c + h k) that gives the change of impulse
/// −(I + s K)⁻¹ (s Ċ + h k C + P).
/// </summary>
internal struct SpringConstraint
{
    public JointLink link;
    public Vec impulse;

    // Beyond these a spring is rigid anyway, and its products would overflow.
    private const int MaxStiffness = 200_000;
    private const int MaxDamping = 2000;

    /// <summary>A stiffer spring would overpower the hinge beside it, and the two would shake.</summary>
    private const int MaxStiffnessPerMass = 20_000;

    private readonly Real pullRate;
    private readonly Real resistance;
    private readonly Real restLength;

    private SymmetricMatrix share;
    private Vec pull;

    public SpringConstraint(in Joint joint, in JointLink link, in SolverBody a, in SolverBody b)
    {
        var (stiffness, damping) = joint.frequency > 0
            ? Joint.SpringConstants(a.mass, b.mass, joint.frequency, joint.dampingRatio)
            : (joint.stiffness, joint.damping);
        this.link = link;
        impulse = joint.impulses.linear;
        var lighter = a.inverseMass > b.inverseMass ? a.mass : b.mass;
        var limit = FixedMath.Min(lighter * MaxStiffnessPerMass, MaxStiffness);
        pullRate = (Real)FixedMath.Clamp(stiffness, 0, limit) * Substep;
        resistance = ((Real)FixedMath.Clamp(damping, 0, MaxDamping) + pullRate) * Substep;
        restLength = (Real)joint.distance;
    }

    public void Prepare(in SolverBody a, in SolverBody b)
    {
        var span = link.Follow(a, b);
        var response = SymmetricMatrix.Response(a, link.armA, b, link.armB);
        if (restLength > Real.Zero)
        {
            PrepareAlong(span, response);
            return;
        }

        // At length 0 there is no axis to act along, so the spring acts in both directions at once.
        pull = span * pullRate;
        share = response.ScaledPlusIdentity(resistance).Inverted();
    }

    public readonly void WarmStart(ref SolverBody a, ref SolverBody b) => link.Apply(impulse, ref a, ref b);

    public void Solve(ref SolverBody a, ref SolverBody b)
    {
        var change = -share.Times(link.RelativeVelocity(a, b) * resistance + pull + impulse);
        impulse += change;
        link.Apply(change, ref a, ref b);
    }

    private void PrepareAlong(Vec span, in SymmetricMatrix response)
    {
        var length = span.Length;
        var axis = length > Slop ? span / length : new Vec(Real.Zero, Real.One);
        var scaled = axis * (Real.One + resistance * Vec.Dot(axis, response.Times(axis))).Inverse;
        share = new SymmetricMatrix(scaled.X * axis.X, scaled.X * axis.Y, scaled.Y * axis.Y);
        pull = axis * ((length - restLength) * pullRate);
        impulse = axis * Vec.Dot(impulse, axis);
    }
}
