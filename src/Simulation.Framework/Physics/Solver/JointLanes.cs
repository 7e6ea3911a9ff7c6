using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using static FloppyFray.Simulation.Framework.LaneMath;
using static FloppyFray.Simulation.Framework.SolverSettings;
using V = System.Runtime.Intrinsics.Vector256<long>;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Solves the hinges and the springs four at a time, one in each lane of a vector, with the arithmetic of solving them
/// one by one, as <see cref="ContactLanes"/> does the contacts.
/// </summary>
/// <remarks>
/// Each kind of joint is coloured as the step begins: each joint, in the order in which it was loaded, takes the first
/// colour that holds none of its moving bodies, and the batches are filled colour by colour, so that no two joints of
/// a batch, or of neighbouring batches of one colour, share a body that moves. A hinge that bounds its angle, a spring
/// with a rest length, and a joint whose values do not fit the lanes are solved one by one after the batches. A hinge
/// whose gap is so wide that its bias must be shortened, which takes a division, leaves its batch to be solved one by
/// one in that pass as well.
/// </remarks>
internal sealed partial class JointLanes
{
    private const int Width = 4;
    private const int Colours = 64;

    private readonly Batches hinges = new(), springs = new();
    private readonly ScratchList<int> apartHinges = new(), apartSprings = new();
    private readonly bool vectors;
    private int bodyCount;

    /// <param name="vectors">Whether to solve in vector lanes where the processor has them, or every joint one by one
    /// in the same order, which gives the same results.</param>
    public JointLanes(bool vectors) => this.vectors = vectors && Avx2.IsSupported;

    /// <summary>
    /// Sets the joints up as the step begins and repeats their impulses for the first substep, colours them and fills
    /// the batches. The two bodies after the last are a body at rest that empty lanes read, and a sink that lanes write
    /// what cannot move to.
    /// </summary>
    public void Prepare(Span<HingeConstraint> hingeList, Span<SpringConstraint> springList, Span<SolverBody> bodies)
    {
        bodyCount = bodies.Length;
        var (still, sink) = (bodyCount, bodyCount + 1);
        springs.Prepare(springList, bodies, apartSprings, still, sink);
        hinges.Prepare(hingeList, bodies, apartHinges, still, sink);
        hinges.Check(apartHinges, still, sink);
        springs.Check(apartSprings, still, sink);
    }

    /// <summary>
    /// Leaves in each joint the impulse that solving ended on, to be stored; the rest is set up anew. A lane that holds
    /// no joint is passed over: among those are the lanes that the check emptied, whose joints were solved on their own
    /// and so hold their impulses already.
    /// </summary>
    public void Finish(Span<HingeConstraint> hingeList, Span<SpringConstraint> springList)
    {
        foreach (ref var batch in hinges.Span)
        {
            for (var lane = 0; lane < Width; lane++)
            {
                if (batch.joints[lane] >= 0)
                    hingeList[batch.joints[lane]].impulses.linear = batch.Impulse(lane);
            }
        }

        foreach (ref var batch in springs.Span)
        {
            for (var lane = 0; lane < Width; lane++)
            {
                if (batch.joints[lane] >= 0)
                    springList[batch.joints[lane]].impulse = batch.Impulse(lane);
            }
        }
    }

    /// <summary>Repeats the joints' last impulses.</summary>
    public void WarmStart(Span<HingeConstraint> hingeList, Span<SpringConstraint> springList, Span<SolverBody> bodies)
    {
        WarmStart(springs, apartSprings, springList, bodies);
        WarmStart(hinges, apartHinges, hingeList, bodies);
    }

    /// <summary>
    /// Repeats one kind's impulses: batch by batch in the lanes, a batch whose values do not fit each joint on its own
    /// once it has taken back what the lanes hold, and then the joints that the lanes leave apart.
    /// </summary>
    private void WarmStart<T>(Batches batches, ScratchList<int> apart, Span<T> joints, Span<SolverBody> bodies)
        where T : struct, ILaneJoint
    {
        ref var first = ref First(bodies);
        foreach (ref var batch in batches.Span)
        {
            if (vectors && WarmStartLanes(ref batch, ref first))
                continue;

            for (var lane = 0; lane < Width; lane++)
            {
                if (batch.joints[lane] < 0)
                    continue;

                ref var joint = ref joints[batch.joints[lane]];
                joint.TakeFrom(ref batch, lane);
                joint.WarmStart(ref bodies[joint.BodyA], ref bodies[joint.BodyB]);
            }
        }

        foreach (var i in apart.Span)
        {
            ref var joint = ref joints[i];
            joint.WarmStart(ref bodies[joint.BodyA], ref bodies[joint.BodyB]);
        }
    }

    /// <summary>One pass over the springs, which then follow the bodies if asked, as each spring does alone.</summary>
    public void SolveSprings(Span<SpringConstraint> springList, Span<SolverBody> bodies, bool follow)
    {
        ref var first = ref First(bodies);
        foreach (ref var batch in springs.Span)
        {
            if (vectors && SolveSpringLanes(ref batch, ref first, follow))
                continue;

            for (var lane = 0; lane < Width; lane++)
            {
                if (batch.joints[lane] < 0)
                    continue;

                ref var spring = ref springList[batch.joints[lane]];
                spring.TakeFrom(ref batch, lane);
                SolveSpring(ref spring, bodies, follow);
                spring.GiveTo(ref batch, lane);
            }
        }

        foreach (var i in apartSprings.Span)
            SolveSpring(ref springList[i], bodies, follow);
    }

    /// <summary>One pass over the hinges; in the relaxing pass each first turns with the bodies, which have moved.</summary>
    public void SolveHinges<TPass>(Span<HingeConstraint> hingeList, Span<SolverBody> bodies)
        where TPass : struct, ISolverPass
    {
        ref var first = ref First(bodies);
        foreach (ref var batch in hinges.Span)
        {
            if (vectors && SolveHingeLanes<TPass>(ref batch, ref first))
                continue;

            for (var lane = 0; lane < Width; lane++)
            {
                if (batch.joints[lane] < 0)
                    continue;

                ref var hinge = ref hingeList[batch.joints[lane]];
                hinge.TakeFrom(ref batch, lane);
                SolveHinge<TPass>(ref hinge, bodies);
                hinge.GiveTo(ref batch, lane);
            }
        }

        foreach (var i in apartHinges.Span)
            SolveHinge<TPass>(ref hingeList[i], bodies);
    }

    private static void SolveSpring(ref SpringConstraint spring, Span<SolverBody> bodies, bool follow)
    {
        ref var a = ref bodies[spring.link.bodyA];
        ref var b = ref bodies[spring.link.bodyB];
        spring.Solve(ref a, ref b);
        if (follow)
            spring.Follow(a, b);
    }

    private static void SolveHinge<TPass>(ref HingeConstraint hinge, Span<SolverBody> bodies)
        where TPass : struct, ISolverPass
    {
        ref var a = ref bodies[hinge.link.bodyA];
        ref var b = ref bodies[hinge.link.bodyB];
        if (!TPass.Corrects)
            hinge.Follow(a, b);
        hinge.Solve<TPass>(ref a, ref b);
    }

    private ref long First(Span<SolverBody> bodies)
    {
        if (bodies.Length < bodyCount + 2)
            throw new ArgumentException("The spare bodies are missing.", nameof(bodies));
        return ref Unsafe.As<SolverBody, long>(ref MemoryMarshal.GetReference(bodies));
    }

    /// <summary>Repeats a batch's impulses, as <see cref="JointLink.Apply"/> does for each.</summary>
    private static bool WarmStartLanes(ref JointBatch batch, ref long first)
    {
        var a = LaneMotion.Read(ref first, batch.readA);
        var b = LaneMotion.Read(ref first, batch.readB);
        var (x, y) = (batch.impulseX, batch.impulseY);
        var guard = Wide(x) | Wide(y);
        Apply(ref batch, ref a, ref b, x, y, ref guard);
        if (!Fits(guard))
            return false;

        a.Write(ref first, batch.writeA);
        b.Write(ref first, batch.writeB);
        return true;
    }

    /// <summary>
    /// One pass over a batch of springs, as <see cref="SpringConstraint.Solve"/> and then, if asked,
    /// <see cref="SpringConstraint.Follow"/> make it for each lane's spring.
    /// </summary>
    private static bool SolveSpringLanes(ref JointBatch batch, ref long first, bool follow)
    {
        var a = LaneMotion.Read(ref first, batch.readA);
        var b = LaneMotion.Read(ref first, batch.readB);
        var (driftX, driftY) = RelativeVelocity(ref batch, a, b, out var guard);
        var wantedX = Times(driftX, batch.resistance) + batch.pullX + batch.impulseX;
        var wantedY = Times(driftY, batch.resistance) + batch.pullY + batch.impulseY;
        guard |= Wide(driftX) | Wide(driftY) | Wide(wantedX) | Wide(wantedY);
        var changeX = V.Zero - Products(batch.matrixXX, wantedX, batch.matrixXY, wantedY);
        var changeY = V.Zero - Products(batch.matrixXY, wantedX, batch.matrixYY, wantedY);
        guard |= Wide(changeX) | Wide(changeY);
        Apply(ref batch, ref a, ref b, changeX, changeY, ref guard);
        V pullX = default, pullY = default, armAX = default, armAY = default, armBX = default, armBY = default;
        if (follow)
        {
            var (spanX, spanY) = Follow(ref batch, ref first, out armAX, out armAY, out armBX, out armBY);
            guard |= Wide(spanX) | Wide(spanY);
            (pullX, pullY) = (Times(spanX, batch.pullRate), Times(spanY, batch.pullRate));
        }

        if (!Fits(guard))
            return false;

        (batch.impulseX, batch.impulseY) = (batch.impulseX + changeX, batch.impulseY + changeY);
        if (follow)
        {
            (batch.pullX, batch.pullY) = (pullX, pullY);
            (batch.armAX, batch.armAY, batch.armBX, batch.armBY) = (armAX, armAY, armBX, armBY);
        }

        a.Write(ref first, batch.writeA);
        b.Write(ref first, batch.writeB);
        return true;
    }

    /// <summary>
    /// One pass over a batch of hinges, as <see cref="HingeConstraint.Solve{TPass}"/> makes it for each lane's hinge,
    /// after <see cref="HingeConstraint.Follow"/> in the relaxing pass.
    /// </summary>
    private static bool SolveHingeLanes<TPass>(ref JointBatch batch, ref long first)
        where TPass : struct, ISolverPass
    {
        var guard = V.Zero;
        var (biasX, biasY) = (batch.pullX, batch.pullY);
        V armAX = default, armAY = default, armBX = default, armBY = default;
        if (!TPass.Corrects)
        {
            // The gap times the rate, unless a part of it passes the bound: shortening it then takes a division,
            // which the lanes leave to the hinge.
            var (spanX, spanY) = Follow(ref batch, ref first, out armAX, out armAY, out armBX, out armBY);
            guard |= Wide(spanX) | Wide(spanY);
            var rate = Vector256.Create(JointSoftness.biasRate.Raw);
            (biasX, biasY) = (Times(spanX, rate), Times(spanY, rate));
            var limit = Vector256.Create(JointSoftness.maxCorrection.Raw);
            var beyond = Avx2.CompareGreaterThan(biasX, limit) | Avx2.CompareGreaterThan(V.Zero - limit, biasX)
                | Avx2.CompareGreaterThan(biasY, limit) | Avx2.CompareGreaterThan(V.Zero - limit, biasY);
            if (!Avx.TestZ(beyond, beyond))
                return false;

            (batch.armAX, batch.armAY, batch.armBX, batch.armBY) = (armAX, armAY, armBX, armBY);
        }

        var a = LaneMotion.Read(ref first, batch.readA);
        var b = LaneMotion.Read(ref first, batch.readB);
        var (driftX, driftY) = RelativeVelocity(ref batch, a, b, out var moving);
        guard |= moving;
        if (TPass.Corrects)
            (driftX, driftY) = (driftX + biasX, driftY + biasY);
        guard |= Wide(driftX) | Wide(driftY);
        var impulseX = V.Zero - Products(batch.matrixXX, driftX, batch.matrixXY, driftY);
        var impulseY = V.Zero - Products(batch.matrixXY, driftX, batch.matrixYY, driftY);
        if (TPass.Corrects)
        {
            var give = Vector256.Create(JointSoftness.give.Raw);
            var (totalX, totalY) = (impulseX + batch.impulseX, impulseY + batch.impulseY);
            guard |= Wide(totalX) | Wide(totalY);
            (impulseX, impulseY) = (impulseX - Times(totalX, give), impulseY - Times(totalY, give));
        }

        guard |= Wide(impulseX) | Wide(impulseY);
        Apply(ref batch, ref a, ref b, impulseX, impulseY, ref guard);
        if (!Fits(guard))
        {
            // The arms written above are the ones the hinge would turn to itself, so solving one by one from here
            // gives the same; only the bias and the impulse are left as they were.
            return false;
        }

        (batch.impulseX, batch.impulseY) = (batch.impulseX + impulseX, batch.impulseY + impulseY);
        if (!TPass.Corrects)
            (batch.pullX, batch.pullY) = (biasX, biasY);
        a.Write(ref first, batch.writeA);
        b.Write(ref first, batch.writeB);
        return true;
    }

    /// <summary>
    /// Turns each lane's arms with its bodies and gives the way from anchor A to anchor B, as
    /// <see cref="JointLink.Follow"/> does.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (V X, V Y) Follow(
        ref JointBatch batch, ref long first, out V armAX, out V armAY, out V armBX, out V armBY)
    {
        // In a body, the move and turn start at its fifth long and the rotation at its ninth. The centres stand
        // still through the step, so the lane keeps the way from one to the other; integer sums come out the same
        // in any order.
        var (_, movedAX, movedAY, _) = Columns(ref first, batch.readA, 4);
        var (_, movedBX, movedBY, _) = Columns(ref first, batch.readB, 4);
        var (cosineA, sineA, _, _) = Columns(ref first, batch.readA, 8);
        var (cosineB, sineB, _, _) = Columns(ref first, batch.readB, 8);
        armAX = Products(batch.localAX, cosineA, V.Zero - batch.localAY, sineA);
        armAY = Products(batch.localAX, sineA, batch.localAY, cosineA);
        armBX = Products(batch.localBX, cosineB, V.Zero - batch.localBY, sineB);
        armBY = Products(batch.localBX, sineB, batch.localBY, cosineB);
        return (batch.centersX + movedBX + armBX - (movedAX + armAX), batch.centersY + movedBY + armBY - (movedAY + armAY));
    }

    /// <summary>Each lane's anchor B's velocity less anchor A's, and a guard over the values that it multiplied.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (V X, V Y) RelativeVelocity(ref JointBatch batch, in LaneMotion a, in LaneMotion b, out V guard)
    {
        guard = Wide(a.spin) | Wide(b.spin);
        var x = b.x + Times(V.Zero - batch.armBY, b.spin) - (a.x + Times(V.Zero - batch.armAY, a.spin));
        var y = b.y + Times(batch.armBX, b.spin) - (a.y + Times(batch.armAX, a.spin));
        return (x, y);
    }

    /// <summary>Pushes B by the impulse at its anchor and A against it, as <see cref="JointLink.Apply"/> does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Apply(ref JointBatch batch, ref LaneMotion a, ref LaneMotion b, V x, V y, ref V guard)
    {
        var (againstX, againstY) = (V.Zero - x, V.Zero - y);
        var momentA = Products(batch.armAX, againstY, V.Zero - batch.armAY, againstX);
        var momentB = Products(batch.armBX, y, V.Zero - batch.armBY, x);
        guard |= Wide(momentA) | Wide(momentB);
        a.x += Times(againstX, batch.inverseMassA);
        a.y += Times(againstY, batch.inverseMassA);
        a.spin += Times(momentA, batch.inverseInertiaA);
        b.x += Times(x, batch.inverseMassB);
        b.y += Times(y, batch.inverseMassB);
        b.spin += Times(momentB, batch.inverseInertiaB);
    }

    /// <summary>A joint with the colour that it took.</summary>
    private readonly record struct Coloured(int colour, int joint);
}
