namespace FloppyFray.Client;

/// <summary>
/// How a fighter that faces right stands, in degrees as seen on screen. The trunk counts forwards from upright; the
/// upper and lower halves of arms and legs count forwards from hanging straight down.
/// </summary>
public sealed record StickPose
{
    public (float Hips, float Chest, float Head) Trunk { get; init; }

    public (float Upper, float Lower) RightArm { get; init; }

    public (float Upper, float Lower) LeftArm { get; init; }

    public (float Upper, float Lower) RightLeg { get; init; }

    public (float Upper, float Lower) LeftLeg { get; init; }

    /// <summary>How far the lower foot is off the floor.</summary>
    public float Lift { get; init; }

    /// <summary>The limb's rotation in the fighter's space, where a limb that points up has none.</summary>
    public float RotationOf(LimbType limb) => limb switch
    {
        LimbType.Spine0 => -Trunk.Hips,
        LimbType.Spine1 => -Trunk.Chest,
        LimbType.Head => -Trunk.Head,
        LimbType.RArm0 => 180 + RightArm.Upper,
        LimbType.RArm1 => 180 + RightArm.Lower,
        LimbType.LArm0 => 180 + LeftArm.Upper,
        LimbType.LArm1 => 180 + LeftArm.Lower,
        LimbType.RLeg0 => 180 + RightLeg.Upper,
        LimbType.RLeg1 => 180 + RightLeg.Lower,
        LimbType.LLeg0 => 180 + LeftLeg.Upper,
        LimbType.LLeg1 => 180 + LeftLeg.Lower,
        _ => 0,
    };

    /// <summary>Where the hips must be for the feet to stand on the floor, either side of the origin.</summary>
    public Vector2 HipPosition(GameConfig config)
    {
        var right = Reach(LimbType.RLeg0) + Reach(LimbType.RLeg1);
        var left = Reach(LimbType.LLeg0) + Reach(LimbType.LLeg1);
        var lowerFoot = Math.Min(right.Y, left.Y) - config.stickConfig.limbRadius.AsFloat;
        return new Vector2(-(right.X + left.X) / 2, Lift - lowerFoot);

        Vector2 Reach(LimbType limb) =>
            Vector2.UnitY.Rotated(RotationOf(limb)) * StickAnimLimb.JointToJoint(config.GetLimbConfig(limb)!, config);
    }
}
