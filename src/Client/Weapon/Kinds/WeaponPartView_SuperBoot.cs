namespace FloppyFray.Client;

/// <summary>One of the rocket boots. Both leave a trail during a dash; the first also makes its noise.</summary>
public sealed class WeaponPartView_SuperBoot : BasicSimulationView
{
    /// <summary>How far the sole is drawn below the end of a bare leg, in world units.</summary>
    private const float SoleThickness = 0.07f;

    public readonly TrailRenderer trailRend = new(VemoDB.inst.stickmanVisualConfig.weaponSortingOrder - 1)
    {
        Width = 0.4f,
        Lifetime = 0.3f,
        Gradient = Palette.Burning,
        Emitting = false,
    };

    public SO_Sound dashSound = SoundLibrary.Get("boots_dash_0");

    private readonly ParticleEmitter exhaust =
        new(WeaponParticles.SmallFlames with { Rate = 50 }, DrawOrder.Effects) { Emitting = false };

    private WeaponPart part;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Attach(trailRend);
        Node.Attach(exhaust);

        // In a match the boot lifts its wearer; a posed fighter stands as if barefoot.
        if (view.entity.IsNone)
            Get<WeaponView>()!.Placed(SoleThickness);
    }

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        if (!view.TryGet(out part))
            return;

        Get<WeaponView>()!.OnRefresh += weapon => EnableTrail(weapon.runtimeData.superBoots.dashTimer > 0);
        view.Subscribe<EventSuperBoots_EnableTrail>(OnEnableTrail);
        if (part.partIndex == 0)
            view.Subscribe<EventSuperBoots_OnDash>(OnDash);
    }

    private void EnableTrail(bool enable) => trailRend.Emitting = exhaust.Emitting = enable;

    private void OnEnableTrail(EventSuperBoots_EnableTrail trail)
    {
        if (trail.weaponEntity == part.weaponEntity)
            EnableTrail(trail.enableTrail);
    }

    private void OnDash(EventSuperBoots_OnDash dash)
    {
        if (dash.weaponEntity != part.weaponEntity)
            return;

        MSound.Play(dashSound, Node.Position);
        FX.Effect("sword_dash_0", dash.dashPos.ToVector2(), dash.dashDir.ToVector2().Rotated(90));
        FX.CameraShakeAndVibrate(GameCamera.ShakePreset.Light, VibrationType.Light);
    }
}
