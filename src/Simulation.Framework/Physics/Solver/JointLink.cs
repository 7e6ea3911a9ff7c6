using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>The two anchors of a joint during a step: A on the connected body, B on the joint's own.</summary>
internal struct JointLink
{
    public int bodyA;
    public int bodyB;

    /// <summary>Where the joint stands among its entity's.</summary>
    public int slot;

    /// <summary>From each centre of mass to its anchor, as the bodies are turned now.</summary>
    public Vec armA, armB;

    private Vec localA;
    private Vec localB;

    /// <summary>
    /// Fills a link in place. A constructor's value would be built aside and copied in, and that copy reads back
    /// wider than it was written, which stalls. The arms are left as they were: <see cref="Follow"/> sets them
    /// before anything reads them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Load(in Joint joint, int slot, ReadOnlySpan<SolverBody> bodies, int bodyA, int bodyB)
    {
        (this.bodyA, this.bodyB, this.slot) = (bodyA, bodyB, slot);
        localA = (Vec)joint.connectedAnchor - bodies[bodyA].localCenter;
        localB = (Vec)joint.anchor - bodies[bodyB].localCenter;
    }

    /// <summary>Turns the arms with the bodies and gives the way from anchor A to anchor B.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vec Follow(in SolverBody a, in SolverBody b)
    {
        armA = localA.Rotated(a.rotation);
        armB = localB.Rotated(b.rotation);
        return b.center + b.moved + armB - (a.center + a.moved + armA);
    }

    /// <summary>Writes the link into a lane of a batch: its bodies' masses, its anchors and its arms.</summary>
    public readonly void Fill(ref JointBatch batch, int lane, in SolverBody a, in SolverBody b)
    {
        JointBatch.Lane(ref batch.inverseMassA, lane) = a.inverseMass.Raw;
        JointBatch.Lane(ref batch.inverseInertiaA, lane) = a.inverseInertia.Raw;
        JointBatch.Lane(ref batch.inverseMassB, lane) = b.inverseMass.Raw;
        JointBatch.Lane(ref batch.inverseInertiaB, lane) = b.inverseInertia.Raw;
        JointBatch.Lane(ref batch.localAX, lane) = localA.x;
        JointBatch.Lane(ref batch.localAY, lane) = localA.y;
        JointBatch.Lane(ref batch.localBX, lane) = localB.x;
        JointBatch.Lane(ref batch.localBY, lane) = localB.y;
        JointBatch.Lane(ref batch.centersX, lane) = b.center.x - a.center.x;
        JointBatch.Lane(ref batch.centersY, lane) = b.center.y - a.center.y;
        GiveArms(ref batch, lane);
    }

    /// <summary>Gives a lane the arms, which following the bodies changes.</summary>
    public readonly void GiveArms(ref JointBatch batch, int lane)
    {
        JointBatch.Lane(ref batch.armAX, lane) = armA.x;
        JointBatch.Lane(ref batch.armAY, lane) = armA.y;
        JointBatch.Lane(ref batch.armBX, lane) = armB.x;
        JointBatch.Lane(ref batch.armBY, lane) = armB.y;
    }

    public void TakeArms(ref JointBatch batch, int lane)
    {
        armA = new Vec(new Real(JointBatch.Lane(ref batch.armAX, lane)), new Real(JointBatch.Lane(ref batch.armAY, lane)));
        armB = new Vec(new Real(JointBatch.Lane(ref batch.armBX, lane)), new Real(JointBatch.Lane(ref batch.armBY, lane)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vec RelativeVelocity(in SolverBody a, in SolverBody b) => b.VelocityAt(armB) - a.VelocityAt(armA);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Apply(Vec impulse, ref SolverBody a, ref SolverBody b)
    {
        a.PushAt(-impulse, armA);
        b.PushAt(impulse, armB);
    }
}
