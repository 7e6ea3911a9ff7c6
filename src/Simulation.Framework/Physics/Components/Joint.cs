namespace FloppyFray.Simulation.Framework;

/// <summary>The kinds of <see cref="Joint"/>.</summary>
public enum JointKind
{
    Hinge,
    Spring,
}

/// <summary>Ties a point of its entity to a point of another entity or of the world.</summary>
public struct Joint
{
    public JointKind kind;

    /// <summary>Free for the rules to recognise the joint by.</summary>
    public int userTag;

    /// <summary>None anchors the joint in the world; once a connected entity is gone, the joint does nothing.</summary>
    public EntityHandle connectedEntity;

    /// <summary>In the frame of the joint's own entity.</summary>
    public FixedVector2 anchor;

    /// <summary>In the connected entity's frame, or the world's.</summary>
    public FixedVector2 connectedAnchor;

    /// <summary>A hinge's limits on its entity's rotation minus the connected one's, in radians.</summary>
    public FixedPoint lowerAngle, upperAngle;

    /// <summary>A spring's force per unit of stretch and per unit of speed.</summary>
    public FixedPoint stiffness, damping;

    /// <summary>Above 0 (in hertz), these two set a spring instead, whatever the masses are.</summary>
    public FixedPoint frequency, dampingRatio;

    /// <summary>A spring's length at rest.</summary>
    public FixedPoint distance;

    public bool enabled;
    public bool useAngleLimits;

    /// <summary>Lets the two ends collide, as a rope and the wall that it hangs from should.</summary>
    public bool collideConnected;

    internal JointImpulses impulses;

    public static Joint Hinge(EntityHandle connected, FixedVector2 anchor, FixedVector2 connectedAnchor) =>
        new() { enabled = true, connectedEntity = connected, anchor = anchor, connectedAnchor = connectedAnchor };

    public static Joint Spring(
        EntityHandle connected,
        FixedVector2 anchor,
        FixedVector2 connectedAnchor,
        FixedPoint stiffness,
        FixedPoint damping,
        FixedPoint distance = default) =>
        Hinge(connected, anchor, connectedAnchor) with
        {
            kind = JointKind.Spring,
            stiffness = stiffness,
            damping = damping,
            distance = distance,
        };

    /// <summary>What makes two masses swing at a frequency; a mass of 0 stands for one that cannot move.</summary>
    public static (FixedPoint Stiffness, FixedPoint Damping) SpringConstants(
        FixedPoint massA, FixedPoint massB, FixedPoint frequency, FixedPoint dampingRatio)
    {
        var reducedMass = massA > 0 && massB > 0 ? massA * massB / (massA + massB) : FixedMath.Max(massA, massB);
        var omega = FixedMath.TwoPi * frequency;
        return (reducedMass * omega * omega, reducedMass * dampingRatio * omega * 2);
    }

    public readonly Joint WithLimits(FixedPoint lower, FixedPoint upper) =>
        this with { useAngleLimits = true, lowerAngle = lower, upperAngle = upper };

    /// <summary>Sets a spring by its raw constants, in place of any frequency.</summary>
    public void SetSpring(FixedPoint newStiffness, FixedPoint newDamping) =>
        (stiffness, damping, frequency) = (newStiffness, newDamping, 0);

    public void Serialize(FrameSerializer s)
    {
        s.Enum(ref kind);
        s.Serialize(ref userTag);
        s.Serialize(ref connectedEntity);
        s.Serialize(ref anchor);
        s.Serialize(ref connectedAnchor);
        s.Serialize(ref lowerAngle);
        s.Serialize(ref upperAngle);
        s.Serialize(ref stiffness);
        s.Serialize(ref damping);
        s.Serialize(ref frequency);
        s.Serialize(ref dampingRatio);
        s.Serialize(ref distance);
        s.Serialize(ref enabled);
        s.Serialize(ref useAngleLimits);
        s.Serialize(ref collideConnected);
        s.Plain(ref impulses);
    }
}

/// <summary>What a joint applied in the last substep, which the next step starts from.</summary>
internal struct JointImpulses
{
    public Vec linear;
    public Real lower;
    public Real upper;
}
