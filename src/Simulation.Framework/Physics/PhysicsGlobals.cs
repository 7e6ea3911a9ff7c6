namespace FloppyFray.Simulation.Framework;

/// <summary>The physics state of a frame that belongs to no entity.</summary>
internal struct PhysicsGlobals : IFrameData
{
    public FixedVector2 gravity;
    public FrameList<StaticCollider> statics;

    /// <summary>The pairs that touched in the last step, in the order of their keys.</summary>
    public FrameList<ContactMemory> contacts;

    public void Serialize(FrameSerializer s)
    {
        s.Serialize(ref gravity);
        s.List(ref statics);
        s.List(ref contacts, static (FrameSerializer s, ref ContactMemory contact) => s.Plain(ref contact));
    }
}

/// <summary>A piece of the map that has no entity and never moves.</summary>
internal struct StaticCollider : IFrameData
{
    public Transform2D transform;
    public PhysicsCollider collider;

    public void Serialize(FrameSerializer s)
    {
        transform.Serialize(s);
        collider.Serialize(s);
    }
}

/// <summary>What the next step must know of a touching pair.</summary>
internal struct ContactMemory
{
    public long key;

    /// <summary>The move of the second collider that would have parted the two.</summary>
    public Vec wayOut;

    public PointMemory first;
    public PointMemory second;
}

/// <summary>The impulses at one contact point, and the corners that made it; feature 0 is no point.</summary>
internal record struct PointMemory(long Feature, Real NormalImpulse, Real TangentImpulse);
