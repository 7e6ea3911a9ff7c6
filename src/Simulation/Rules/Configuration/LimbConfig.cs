namespace FloppyFray.Simulation;

/// <summary>One limb of a fighter and how it hangs from its parent. Angles are in degrees.</summary>
public sealed class LimbConfig : Asset
{
    public LimbType type;
    public LimbType parentType;
    [Divisor] public FixedPoint mass;

    /// <summary>A limb is steered by setting its spin, so its inertia is how firmly it drags the rest along.</summary>
    [Divisor] public FixedPoint inertiaScale = 1;

    /// <summary>
    /// Whether the limb hangs at <see cref="anchorPercent"/> of its parent's length, not by the anchors.
    /// </summary>
    public bool autoAnchor = true;

    public FixedPoint anchorPercent = 1;
    public FixedVector2 anchor;
    public FixedVector2 connectedAnchor;
    public FixedPoint startRotation;
    public FixedPoint restRotation;
    public FixedPoint length;

    /// <summary>Scales the damage that the limb takes from impacts.</summary>
    public FixedPoint collisionDamageInModificator = 1;

    /// <summary>The limb's far end in its own frame: its length without the two rounded caps.</summary>
    public FixedVector2 Tip(StickConfig stick) => new(0, length - stick.limbRadius * 2);
}
