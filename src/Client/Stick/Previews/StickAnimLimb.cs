namespace FloppyFray.Client;

/// <summary>
/// One limb of a posed fighter. It hangs from its parent limb's node where the simulation would join them.
/// </summary>
public sealed class StickAnimLimb : LimbRenderer
{
    public StickAnimLimb(LimbConfig limb, GameConfig config)
    {
        Fit(limb, config.stickConfig);
        Node.Name = $"{limb.type}";
        if (config.GetLimbConfig(limb.parentType) is not { } parent)
            return;

        Node.LocalPosition = limb.autoAnchor
            ? new Vector2(0, limb.anchorPercent.AsFloat * JointToJoint(parent, config))
            : limb.connectedAnchor.ToVector2() - limb.anchor.ToVector2();
    }

    /// <summary>A limb's length without its two rounded ends.</summary>
    public static float JointToJoint(LimbConfig limb, GameConfig config) =>
        limb.length.AsFloat - 2 * config.stickConfig.limbRadius.AsFloat;
}
