namespace FloppyFray.Simulation;

public partial struct Stickman
{
    private const int FrozenDrag = 32;

    private static readonly FixedPoint ThawedDrag = FixedPoint.Half;

    public readonly bool IsFrozen => freezeTimer > 0;

    /// <summary>Shuts the fighter in a block of ice; if it is in one already, only the time left changes.</summary>
    public void Freeze(Frame f, FixedPoint duration)
    {
        var wasFrozen = IsFrozen;
        freezeTimer = duration;
        if (wasFrozen || f.Config.GetWeaponAsset(WeaponType.CandyCane_0) is not WeaponAsset_CandyCane cane)
            return;

        glacierRef = f.Create(cane.glacierPrototype);
        if (!f.Has<Transform2D>(glacierRef))
            return;

        ref var block = ref f.Get<Transform2D>(glacierRef);
        block.position = GetHipsPosition(f);
        f.SetLayer(glacierRef, GetTeamLayer(f));
        foreach (var limb in limbs)
        {
            var pose = f.Get<Transform2D>(limb.limbRef);
            SetDrag(f, limb.limbRef, FrozenDrag);
            f.Set(limb.limbRef, new ChildTransform
            {
                targetEntity = glacierRef,
                localPosition = block.InverseTransformPoint(pose.position),
                localRotation = pose.rotation - block.rotation,
            });
        }

        FitGlacier(f, block);
        SetWeaponsLayer(f, GameUtilsSystem.GetMapOnlyLayer(f));
    }

    /// <summary>Takes the ice away. The timer is the caller's business.</summary>
    public void Unfreeze(Frame f)
    {
        foreach (var limb in limbs)
        {
            SetDrag(f, limb.limbRef, ThawedDrag);
            f.Remove<ChildTransform>(limb.limbRef);
        }

        f.Destroy(glacierRef);
        glacierRef = EntityHandle.None;

        // On the fighter's own layer the weapons would stop enemy bullets, as a shield does, until the next revive.
        ReturnWeaponsToTeam(f);
    }

    /// <summary>
    /// Widens the block around the whole pose. Limbs go wherever the block does, so one that stuck out of it would be
    /// pushed into walls and held there.
    /// </summary>
    private readonly void FitGlacier(Frame f, in Transform2D block)
    {
        if (!f.TryGet(glacierRef, out PhysicsCollider ice) || !Utils.GetColliderBounds(ice, block, out var bounds))
            return;

        foreach (var limb in limbs)
        {
            var view = new LimbFilter(f, limb.limbRef);
            if (Utils.GetColliderBounds(view.Collider, view.Transform, out var reach))
                bounds.Include(reach);
        }

        f.Get<PhysicsCollider>(glacierRef).shape =
            Shape2D.Box(bounds.extents, block.InverseTransformPoint(bounds.center), -block.rotation);
    }

    private static void SetDrag(Frame f, EntityHandle limb, FixedPoint drag)
    {
        ref var body = ref f.Get<PhysicsBody>(limb);
        body.drag = body.angularDrag = drag;
    }
}
