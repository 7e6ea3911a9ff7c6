namespace FloppyFray.Simulation.Framework;

/// <summary>Two solid colliders in touch, as they were before the step resolved the contact.</summary>
public struct CollisionInfo : IFrameData
{
    public EntityHandle entity;

    /// <summary>None for a static collider.</summary>
    public EntityHandle other;

    /// <summary>Points from the other entity to the first.</summary>
    public FixedVector2 normal;

    /// <summary>The average of the contact points.</summary>
    public FixedVector2 point;

    public FixedPoint penetration;

    /// <summary>The velocities of the two entities at <see cref="point"/>.</summary>
    public FixedVector2 velocity, otherVelocity;

    /// <summary>The same contact as the other entity sees it.</summary>
    public readonly CollisionInfo Reversed => this with
    {
        entity = other,
        other = entity,
        normal = -normal,
        velocity = otherVelocity,
        otherVelocity = velocity,
    };

    public void Serialize(FrameSerializer s) => s.Plain(ref this);
}

/// <summary>A trigger and a solid collider that overlap; either may come first.</summary>
public struct TriggerInfo(EntityHandle entity, EntityHandle other) : IFrameData
{
    public EntityHandle entity = entity;

    /// <summary>None for a static collider.</summary>
    public EntityHandle other = other;

    public void Serialize(FrameSerializer s) => s.Plain(ref this);
}

/// <summary>Raised in the tick in which a contact begins.</summary>
public interface ISignalOnCollisionEnter2D
{
    void OnCollisionEnter2D(Frame f, CollisionInfo contact);
}

/// <summary>Raised in every tick of a contact, the first included.</summary>
public interface ISignalOnCollisionStay2D
{
    void OnCollisionStay2D(Frame f, CollisionInfo contact);
}

/// <summary>Raised in the tick in which an overlap begins.</summary>
public interface ISignalOnTriggerEnter2D
{
    void OnTriggerEnter2D(Frame f, TriggerInfo contact);
}

/// <summary>Raised in every tick of an overlap, the first included.</summary>
public interface ISignalOnTriggerStay2D
{
    void OnTriggerStay2D(Frame f, TriggerInfo contact);
}
