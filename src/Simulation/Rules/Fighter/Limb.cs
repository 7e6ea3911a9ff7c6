namespace FloppyFray.Simulation;

public partial struct Limb
{
    /// <summary>Where the two joints to the parent stand among the joints of every limb but the root.</summary>
    public const int HingeSlot = 0, PoseSpringSlot = 1;

    public readonly bool IsSpine => limbType is LimbType.Spine0 or LimbType.Spine1;

    public readonly ref Stickman GetStickman(Frame f) => ref f.Get<Stickman>(stickmanEntityRef);
}
