using static FloppyFray.Simulation.Framework.SolverSettings;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// A damped spring, integrated implicitly so that no stiffness can make it explode. Over a substep h its impulse is
/// P = −h (k (C + h Ċ) + c Ċ), with Ċ taken after the impulse. With s = h (c + h k) that gives the change of impulse
/// −(I + s K)⁻¹ (s Ċ + h k C + P).
/// </summary>
internal struct SpringConstraint : ILaneJoint
{
    public JointLink link;
    public Vec impulse;

    // Beyond these a spring is rigid anyway, and its products would overflow.
    private const int MaxStiffness = 200_000;
    private const int MaxDamping = 2000;

    /// <summary>A stiffer spring would overpower the hinge beside it, and the two would shake.</summary>
    private const int MaxStiffnessPerMass = 20_000;

    // Set when the joint is loaded and kept through the step.
    private Real pullRate;
    private Real resistance;
    private Real restLength;

    private SymmetricMatrix share;
    private Vec pull;

    /// <summary>With a rest length, 1 ÷ (1 + s aᵀ K a) along the axis a, kept from the step's start.</summary>
    private Real alongShare;

    /// <summary>
    /// Fills a spring in its place in the list, where a constructor would build it aside and copy it in. What the
    /// step's start sets, the share and the pull, is left for <see cref="Prepare"/>.
    /// </summary>
    public void Load(in Joint joint, int slot, ReadOnlySpan<SolverBody> bodies, int bodyA, int bodyB)
    {
        ref readonly var a = ref bodies[bodyA];
        ref readonly var b = ref bodies[bodyB];
        var (stiffness, damping) = joint.frequency > 0
            ? Joint.SpringConstants(a.mass, b.mass, joint.frequency, joint.dampingRatio)
            : (joint.stiffness, joint.damping);
        link.Load(joint, slot, bodies, bodyA, bodyB);
        impulse = joint.impulses.linear;
        var lighter = a.inverseMass > b.inverseMass ? a.mass : b.mass;
        var limit = FixedMath.Min(lighter * MaxStiffnessPerMass, MaxStiffness);
        pullRate = (Real)FixedMath.Clamp(stiffness, 0, limit) * Substep;
        resistance = ((Real)FixedMath.Clamp(damping, 0, MaxDamping) + pullRate) * Substep;
        restLength = (Real)joint.distance;
    }

    /// <summary>Takes the gap and the spring's share of each impulse as the step begins.</summary>
    public void Prepare(in SolverBody a, in SolverBody b)
    {
        var span = link.Follow(a, b);
        var response = SymmetricMatrix.Response(a, link.armA, b, link.armB);
        if (restLength > Real.Zero)
        {
            var axis = AxisOf(span, out var length);
            alongShare = (Real.One + resistance * Vec.Dot(axis, response.Times(axis))).Inverse;
            PrepareAlong(axis, length);
            return;
        }

        // At length 0 there is no axis to act along, so the spring acts in both directions at once.
        pull = span * pullRate;
        share = response.ScaledPlusIdentity(resistance).Inverted();
    }

    /// <summary>
    /// Turns the arms and takes the gap after a substep. The share is kept from the step's start, as a hinge keeps its
    /// mass: the arms turn by a fraction of a radian in a tick, and the inversion costs divisions in every substep.
    /// </summary>
    public void Follow(in SolverBody a, in SolverBody b)
    {
        var span = link.Follow(a, b);
        if (restLength > Real.Zero)
        {
            var axis = AxisOf(span, out var length);
            PrepareAlong(axis, length);
            return;
        }

        pull = span * pullRate;
    }

    public readonly void WarmStart(ref SolverBody a, ref SolverBody b) => link.Apply(impulse, ref a, ref b);

    public void Solve(ref SolverBody a, ref SolverBody b)
    {
        var change = -share.Times(link.RelativeVelocity(a, b) * resistance + pull + impulse);
        impulse += change;
        link.Apply(change, ref a, ref b);
    }

    public readonly int BodyA => link.bodyA;

    public readonly int BodyB => link.bodyB;

    /// <summary>A spring with a rest length, and so an axis, is left to itself.</summary>
    public readonly bool InLanes => restLength <= Real.Zero;

    /// <summary>Writes the spring, as the step's set-up left it, into a lane of a batch.</summary>
    public readonly void Fill(ref JointBatch batch, int lane, in SolverBody a, in SolverBody b)
    {
        link.Fill(ref batch, lane, a, b);
        JointBatch.Lane(ref batch.matrixXX, lane) = share.XX.Raw;
        JointBatch.Lane(ref batch.matrixXY, lane) = share.XY.Raw;
        JointBatch.Lane(ref batch.matrixYY, lane) = share.YY.Raw;
        JointBatch.Lane(ref batch.resistance, lane) = resistance.Raw;
        JointBatch.Lane(ref batch.pullRate, lane) = pullRate.Raw;
        GiveTo(ref batch, lane);
    }

    /// <summary>Gives a lane what solving changes: the arms, the pull and the impulse.</summary>
    public readonly void GiveTo(ref JointBatch batch, int lane)
    {
        link.GiveArms(ref batch, lane);
        JointBatch.Lane(ref batch.pullX, lane) = pull.x;
        JointBatch.Lane(ref batch.pullY, lane) = pull.y;
        JointBatch.Lane(ref batch.impulseX, lane) = impulse.x;
        JointBatch.Lane(ref batch.impulseY, lane) = impulse.y;
    }

    public void TakeFrom(ref JointBatch batch, int lane)
    {
        link.TakeArms(ref batch, lane);
        pull = new Vec(new Real(JointBatch.Lane(ref batch.pullX, lane)), new Real(JointBatch.Lane(ref batch.pullY, lane)));
        impulse = new Vec(new Real(JointBatch.Lane(ref batch.impulseX, lane)), new Real(JointBatch.Lane(ref batch.impulseY, lane)));
    }

    private static Vec AxisOf(Vec span, out Real length)
    {
        length = span.Length;
        return length > Slop ? span / length : new Vec(Real.Zero, Real.One);
    }

    private void PrepareAlong(Vec axis, Real length)
    {
        var scaled = axis * alongShare;
        share = new SymmetricMatrix(scaled.X * axis.X, scaled.X * axis.Y, scaled.Y * axis.Y);
        pull = axis * ((length - restLength) * pullRate);
        impulse = axis * Vec.Dot(impulse, axis);
    }
}
