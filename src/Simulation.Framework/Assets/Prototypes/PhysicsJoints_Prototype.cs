/*
 * Checks the number of authored joints at load, then builds a Joint from each one whenever an
 * entity is given the component. Connected entities are authored as positions and become handles
 * only at that point, through the context.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>The authored form of <see cref="PhysicsJoints"/>.</summary>
public sealed class PhysicsJoints_Prototype : ComponentPrototype<PhysicsJoints>
{
    public Joint_Prototype[] joints = [];

    public override void OnLoaded(AssetDatabase assets)
    {
        // Checked at load because Materialize adds the joints without looking at the capacity.
        if (joints.Length > PhysicsJoints.Capacity)
            throw new InvalidDataException($"an entity has room for {PhysicsJoints.Capacity} joints");
    }

    public override void Materialize(Frame f, ref PhysicsJoints result, in PrototypeContext context)
    {
        // Add appends to what is there, so this relies on the caller passing a zeroed result.
        foreach (var joint in joints)
            result.Add(joint.Materialize(context));
    }
}

/// <summary>The authored form of a <see cref="Joint"/>.</summary>
public sealed class Joint_Prototype
{
    public JointKind kind;
    public MapEntityNumber connectedEntity;
    public FixedVector2 anchor;
    public FixedVector2 connectedAnchor;

    /// <summary>A hinge's lower and upper limit, in degrees.</summary>
    public FixedVector2? limits;

    public FixedPoint stiffness;
    public FixedPoint damping;
    public FixedPoint frequency;
    public FixedPoint dampingRatio;
    public FixedPoint distance;
    public int userTag;
    public bool enabled = true;
    public bool collideConnected;

    /// <summary>
    /// Leaving out limits switches them off and stores 0 for both angles, whereas authored limits
    /// of (0, 0) switch them on. A connectedEntity of 0 resolves to no entity.
    /// </summary>
    public Joint Materialize(in PrototypeContext context) => new()
    {
        kind = kind,
        connectedEntity = context.Resolve(connectedEntity),
        anchor = anchor,
        connectedAnchor = connectedAnchor,
        useAngleLimits = limits is not null,
        lowerAngle = EntityPrototype.ToRadians(limits?.x ?? 0),
        upperAngle = EntityPrototype.ToRadians(limits?.y ?? 0),
        stiffness = stiffness,
        damping = damping,
        frequency = frequency,
        dampingRatio = dampingRatio,
        distance = distance,
        userTag = userTag,
        enabled = enabled,
        collideConnected = collideConnected,
    };
}
