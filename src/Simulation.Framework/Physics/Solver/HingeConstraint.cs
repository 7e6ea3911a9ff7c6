using static FloppyFray.Simulation.Framework.SolverSettings;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Keeps two anchors together. With C the gap between them and K their response to an impulse, a pass applies
/// −K⁻¹ (Ċ + bias), where the bias closes the gap.
/// </summary>
internal struct HingeConstraint : ILaneJoint
{
    public JointLink link;
    public JointImpulses impulses;

    // Set when the joint is loaded and kept through the step.
    private bool isLimited;
    private Real axialMass;

    // The angle is measured from the middle of the allowed arc, so that it wraps as far from the limits as can be.
    private Real startAngle;
    private Real halfArc;

    private SymmetricMatrix mass;
    private Vec bias;

    /// <summary>
    /// Fills a hinge in its place in the list, where a constructor would build it aside and copy it in. What the
    /// step's start sets, the mass and the bias, is left for <see cref="Prepare"/>; without limits, what only the limits
    /// read is left as it was.
    /// </summary>
    public void Load(in Joint joint, int slot, ReadOnlySpan<SolverBody> bodies, int bodyA, int bodyB)
    {
        link.Load(joint, slot, bodies, bodyA, bodyB);
        isLimited = joint.useAngleLimits;
        if (!isLimited)
        {
            (impulses.linear, impulses.lower, impulses.upper) = (joint.impulses.linear, Real.Zero, Real.Zero);
            return;
        }

        ref readonly var a = ref bodies[bodyA];
        ref readonly var b = ref bodies[bodyB];
        impulses = joint.impulses;
        axialMass = (a.inverseInertia + b.inverseInertia).Inverse;
        halfArc = Real.Abs((Real)(joint.upperAngle - joint.lowerAngle)) / 2;
        var middle = (joint.lowerAngle + joint.upperAngle) / 2;
        startAngle = (Real)FixedMath.WrapAngle(b.startAngle - a.startAngle - middle);
    }

    /// <summary>Turns the arms and takes the gap and the mass as the step begins.</summary>
    public void Prepare(in SolverBody a, in SolverBody b)
    {
        Follow(a, b);
        mass = SymmetricMatrix.Response(a, link.armA, b, link.armB).Inverted();
    }

    /// <summary>
    /// Turns the arms and takes the gap after a substep. The mass is kept from the step's start: the arms turn by a
    /// fraction of a radian in a tick, which changes it far less than the softness does, and it costs two divisions.
    /// </summary>
    public void Follow(in SolverBody a, in SolverBody b) =>
        bias = (link.Follow(a, b) * JointSoftness.biasRate).Limited(JointSoftness.maxCorrection);

    public readonly void WarmStart(ref SolverBody a, ref SolverBody b)
    {
        link.Apply(impulses.linear, ref a, ref b);
        if (isLimited)
            Twist(impulses.lower - impulses.upper, ref a, ref b);
    }

    /// <typeparam name="TPass">Whether to close the gap, or only to take out the speed that closing it left.</typeparam>
    public void Solve<TPass>(ref SolverBody a, ref SolverBody b)
        where TPass : struct, ISolverPass
    {
        if (isLimited)
            SolveLimits<TPass>(ref a, ref b);

        var drift = link.RelativeVelocity(a, b);
        var impulse = -mass.Times(TPass.Corrects ? drift + bias : drift);
        if (TPass.Corrects)
            impulse -= (impulse + impulses.linear) * JointSoftness.give;
        impulses.linear += impulse;
        link.Apply(impulse, ref a, ref b);
    }

    public readonly int BodyA => link.bodyA;

    public readonly int BodyB => link.bodyB;

    /// <summary>A hinge that bounds its angle is left to itself.</summary>
    public readonly bool InLanes => !isLimited;

    /// <summary>Writes the hinge, as the step's set-up left it, into a lane of a batch.</summary>
    public readonly void Fill(ref JointBatch batch, int lane, in SolverBody a, in SolverBody b)
    {
        link.Fill(ref batch, lane, a, b);
        JointBatch.Lane(ref batch.matrixXX, lane) = mass.XX.Raw;
        JointBatch.Lane(ref batch.matrixXY, lane) = mass.XY.Raw;
        JointBatch.Lane(ref batch.matrixYY, lane) = mass.YY.Raw;
        (JointBatch.Lane(ref batch.resistance, lane), JointBatch.Lane(ref batch.pullRate, lane)) = (0, 0);
        GiveTo(ref batch, lane);
    }

    /// <summary>Gives a lane what solving changes: the arms, the bias and the impulse.</summary>
    public readonly void GiveTo(ref JointBatch batch, int lane)
    {
        link.GiveArms(ref batch, lane);
        JointBatch.Lane(ref batch.pullX, lane) = bias.x;
        JointBatch.Lane(ref batch.pullY, lane) = bias.y;
        JointBatch.Lane(ref batch.impulseX, lane) = impulses.linear.x;
        JointBatch.Lane(ref batch.impulseY, lane) = impulses.linear.y;
    }

    public void TakeFrom(ref JointBatch batch, int lane)
    {
        link.TakeArms(ref batch, lane);
        bias = new Vec(new Real(JointBatch.Lane(ref batch.pullX, lane)), new Real(JointBatch.Lane(ref batch.pullY, lane)));
        impulses.linear = new Vec(new Real(JointBatch.Lane(ref batch.impulseX, lane)), new Real(JointBatch.Lane(ref batch.impulseY, lane)));
    }

    private static void Twist(Real impulse, ref SolverBody a, ref SolverBody b)
    {
        a.spin -= impulse * a.inverseInertia;
        b.spin += impulse * b.inverseInertia;
    }

    private void SolveLimits<TPass>(ref SolverBody a, ref SolverBody b)
        where TPass : struct, ISolverPass
    {
        var corrects = TPass.Corrects;
        var angle = startAngle + b.turned - a.turned;
        var lower = JointSoftness.Stop(ref impulses.lower, axialMass, halfArc + angle, b.spin - a.spin, corrects);
        Twist(lower, ref a, ref b);
        var upper = JointSoftness.Stop(ref impulses.upper, axialMass, halfArc - angle, a.spin - b.spin, corrects);
        Twist(-upper, ref a, ref b);
    }
}
