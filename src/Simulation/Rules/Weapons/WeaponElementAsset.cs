namespace FloppyFray.Simulation;

/// <summary>One physical part of a weapon and the hinge by which it hangs on a limb. Angles are in degrees.</summary>
public sealed class WeaponElementAsset : Asset
{
    public AssetRef<EntityPrototype> prototype;
    public LimbType attachLimb;

    /// <summary>Relative to the limb.</summary>
    public FixedPoint rotation;

    /// <summary>The hinge in the limb's space.</summary>
    public FixedVector2 connectedAnchor;

    /// <summary>The hinge in the part's space.</summary>
    public FixedVector2 anchor;

    /// <summary>The middle of the hinge's play, relative to the limb like <see cref="rotation"/>.</summary>
    public FixedPoint hjLimitCenterAngleDeg;

    public FixedPoint hjLimitArcAngleDeg = 10;

    /// <summary>Creates the part on a fighter's limb; none if the limb or the prototype is missing.</summary>
    public EntityHandle Attach(Frame f, ref Stickman stickman, WeaponPart identity)
    {
        var limb = stickman.FindLimb(attachLimb);
        if (!f.TryGet(limb, out Transform2D hand) || f.Create(prototype) is not { IsNone: false } part)
            return EntityHandle.None;

        f.Set(part, identity);
        f.Set(part, new Transform2D
        {
            position = hand.TransformPoint(connectedAnchor),
            rotation = hand.rotation + rotation * FixedMath.Deg2Rad,
        });

        var lowest = (hjLimitCenterAngleDeg - hjLimitArcAngleDeg / 2) * FixedMath.Deg2Rad;
        var highest = (hjLimitCenterAngleDeg + hjLimitArcAngleDeg / 2) * FixedMath.Deg2Rad;
        f.Set(part, new PhysicsJoints(Joint.Hinge(limb, anchor, connectedAnchor).WithLimits(lowest, highest)));
        return part;
    }
}
