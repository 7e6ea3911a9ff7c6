/*
 * Turns a few hand-written poses into the looping clips that StickAnimated plays. For builds the
 * clips from the limb configuration, and Loop gives each one curves for the hips' position and the
 * limbs' rotations. Poses hold angles as seen on screen but the curves drive nested nodes, so Loop
 * makes each angle relative to the parent limb.
 */
namespace FloppyFray.Client;

/// <summary>The animations of posed fighters, written as loops of poses.</summary>
public static class StickAnimations
{
    public const string Idle = "idle_0";
    public const string Win = "win_0";
    public const string Lose = "lose_0";

    private static readonly StickPose ready = new()
    {
        Trunk = (1, -2, -3),
        RightArm = (52, 150),
        LeftArm = (-46, -16),
        RightLeg = (24, 10),
        LeftLeg = (-19, -15),
    };

    private static readonly StickPose crouched = new()
    {
        Trunk = (5, 5, 3),
        RightArm = (48, 142),
        LeftArm = (-58, -12),
        RightLeg = (42, -5),
        LeftLeg = (-2, -34),
    };

    private static readonly StickPose windUp = new()
    {
        Trunk = (6, 8, 6),
        RightArm = (66, 128),
        LeftArm = (-66, -128),
        RightLeg = (58, -20),
        LeftLeg = (-58, 20),
    };

    private static readonly StickPose takeOff = new()
    {
        Trunk = (0, -2, -4),
        RightArm = (98, 136),
        LeftArm = (-98, -136),
        RightLeg = (18, 10),
        LeftLeg = (-18, -10),
        Lift = 0.12f,
    };

    private static readonly StickPose starJump = new()
    {
        Trunk = (-3, -7, -12),
        RightArm = (104, 128),
        LeftArm = (-100, -122),
        RightLeg = (52, 22),
        LeftLeg = (-36, -66),
        Lift = 0.72f,
    };

    private static readonly StickPose slumped = new()
    {
        Trunk = (6, 24, 42),
        RightArm = (34, 8),
        LeftArm = (-58, -14),
        RightLeg = (30, 4),
        LeftLeg = (-12, -22),
    };

    /// <summary>
    /// Keeps the legs and the lift of slumped, which are all that HipPosition reads from a pose, so
    /// the hips stay still while trunk and arms move.
    /// </summary>
    private static readonly StickPose sighing = slumped with
    {
        Trunk = (3, 14, 24),
        RightArm = (42, 16),
        LeftArm = (-56, -24),
    };

    public static AnimationClip[] For(GameConfig config) =>
    [
        Loop(Idle, config, 1.3f, (0, ready), (0.65f, crouched)),
        Loop(Win, config, 0.9f, (0, windUp), (0.16f, takeOff), (0.42f, starJump), (0.7f, takeOff)),
        Loop(Lose, config, 2.6f, (0, slumped), (1.7f, sighing)),
    ];

    public static Expression ExpressionOf(string animationName) => animationName switch
    {
        Win => Expression.Happy,
        Lose => Expression.Hurt,
        _ => Expression.Normal,
    };

    /// <summary>
    /// Key times must start at 0, rise, and stay below the clip's length, where the closing key is
    /// added.
    /// </summary>
    private static AnimationClip Loop(
        string name, GameConfig config, float seconds, params (float Time, StickPose Pose)[] keys)
    {
        var hips = PathOf(LimbType.Spine0);
        var clip = new AnimationClip(name, seconds, loops: true)
        {
            { hips, Animated.X, CurveOf(pose => pose.HipPosition(config).X) },
            { hips, Animated.Y, CurveOf(pose => pose.HipPosition(config).Y) },
        };
        foreach (var limb in config.limbConfigs)
        {
            // A nested node inherits its parent's rotation, so that is taken off. In ready, RArm0
            // stands at 232 degrees and RArm1 at 330, which leaves 98 if the one hangs from the
            // other. A root limb's parent is None, which counts as 0.
            var turn = CurveOf(pose => pose.RotationOf(limb.type) - pose.RotationOf(limb.parentType));
            clip.Add(PathOf(limb.type), Animated.Rotation, turn);
        }

        return clip;

        // Repeats the first pose at the end, so that the loop closes without a jump: idle is ready
        // at 0, crouched at 0.65 and ready again at 1.3.
        Curve CurveOf(Func<StickPose, float> read) =>
            new([.. keys.Select(key => (key.Time, read(key.Pose))), (seconds, read(keys[0].Pose))]);

        // Must match the tree under the animator's node, where StickAnimated nests limbs by parent
        // and names them by type.
        string PathOf(LimbType limb) => config.GetLimbConfig(limb)!.parentType is not LimbType.None and var parent
            ? $"{PathOf(parent)}/{limb}"
            : $"{limb}";
    }
}
