/*
 * Draws a spinning-star projectile with a pale trail, and gives it sounds and effects for hitting
 * and for splitting. The constructor sets up the plain look and the hit handler;
 * OnEntityInstantiated turns the star gold if its split timer is long enough, and listens for the
 * split.
 */
namespace FloppyFray.Client;

/// <summary>A throwing star; one that is going to split is golden.</summary>
public sealed class ShurikenProjectileView : BaseProjectileView
{
    /// <summary>In seconds.</summary>
    private static readonly FixedPoint shortestSplitTimer = FixedPoint.FromRaw(6553);

    public SO_Sound impactSound = SoundLibrary.Get("shuriken_impact_0");
    public SO_Sound splitSound = SoundLibrary.Get("shuriken_split_0");
    public Material chargedMaterial = new() { TintColor = Palette.Gold, TintAmount = 0.65f };

    private readonly TrailRenderer trail;

    public ShurikenProjectileView()
        : base("projectiles/shuriken")
    {
        trail = AddTrail(0.3f, 0.16f, Palette.Fading(Color.White));
        OnHitTargetEvent += () =>
        {
            MSound.Play(impactSound, Node.Position);
            ShowImpact("shuriken_impact");
        };
    }

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        // A timer at or below the threshold, or an entity missing from the frame, leaves the star
        // plain.
        if (view.TryGet(out Projectile star) && star.data.triggerBased.data.shuriken.splitTimer > shortestSplitTimer)
            (spriteRend.Material, trail.Color) = (chargedMaterial, Palette.Gold);

        // Subscribed whatever the colour, so the split is shown even for a star that stayed plain.
        view.SubscribeOwn<EventOnShurikenProjectileSplit>(e => e.shurikenProjectileEntity, _ =>
        {
            MSound.Play(splitSound, Node.Position);
            ShowImpact("shuriken_split");
        });
    }

    [Registers]
    private static void Register() =>
        ViewTemplates.Register("projectiles/shuriken", () => new ShurikenProjectileView());
}
