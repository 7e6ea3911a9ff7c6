/*
 * Draws a grenade as one of two nodes, plain or bomb. CreateNode puts both in place, and
 * OnEntityInstantiated activates one of them once the entity's charge can be read. From then on
 * bombGO.Active serves as the flag for a charged grenade: OnUpdate blinks and beeps only while it
 * is set, and the timeout sound is subscribed only then. Bounce sounds follow collision events for
 * both kinds.
 */
namespace FloppyFray.Client;

/// <summary>A grenade in flight; a charged one is a bomb that blinks and beeps.</summary>
public sealed class GrenadeProjectileView : BasicSimulationView
{
    /// <summary>
    /// Clear at a phase of 0.35, full red at 0.5 and clear again at 1, so the glow peaks just as
    /// OnUpdate beeps.
    /// </summary>
    private static readonly Gradient blinkGradient =
        new((0.35f, Palette.Red.WithAlpha(0)), (0.5f, Palette.Red), (1, Palette.Red.WithAlpha(0)));

    public readonly Node grenadeGO =
        new("Grenade") { new SpriteRenderer("projectiles/grenade", DrawOrder.Projectiles + 1) };

    public readonly Node bombGO =
        new("Bomb") { new SpriteRenderer("projectiles/grenade_bomb", DrawOrder.Projectiles + 1) };

    /// <summary>In seconds.</summary>
    public float blinkDuration = 0.5f;

    public float impactSoundPenetrationThreshold = 0.01f;
    public SO_Sound beepSound = SoundLibrary.Get("grenade_beep_0");
    public SO_Sound bombImpactSound = SoundLibrary.Get("grenade_bounce_0");
    public SO_Sound bombTimeoutSound = SoundLibrary.Get("grenade_timeout_0");

    private readonly SpriteRenderer bombIndicatorRend =
        new("fx/glow", DrawOrder.Projectiles + 2) { Size = new(0.9f), Color = Color.Clear };

    private readonly float spawnTime = Time.Now;
    private bool prevLessThan05;

    protected override Node CreateNode()
    {
        bombGO.Attach(bombIndicatorRend);
        var trail = new TrailRenderer(DrawOrder.Projectiles)
        {
            Width = 0.2f,
            Gradient = Palette.Fading(Palette.Smoke),
        };
        return new Node("Grenade") { grenadeGO, bombGO, trail, new ExplosiveView("shrapnel") };
    }

    // From the frame, since a view that a rollback brings back would not hear of the throw again.
    protected override void OnEntityInstantiated(SimulationSession game)
    {
        bombGO.Active = view.TryGet(out Projectile grenade) && grenade.data.physicsBased.data.grenade.isCharged;
        grenadeGO.Active = !bombGO.Active;
        view.SubscribeOwn<EventProjectileGrenade_OnCollision>(e => e.entity, OnCollision);
        if (bombGO.Active)
            view.SubscribeOwn<EventOnDestroyTimerExecute>(e => e.entity, OnTimeout);
    }

    protected override void OnUpdate()
    {
        if (!bombGO.Active)
            return;

        // The phase runs from 0 up to 1 in each blink: at 0.8 seconds with a duration of 0.5, 0.3
        // is left over, which gives 0.6.
        var phase = FloatMath.Repeat(Time.Now - spawnTime, blinkDuration) / blinkDuration;
        bombIndicatorRend.Color = blinkGradient.Evaluate(phase);
        // Beeps on the first frame past the middle of a blink; without the remembered half, each
        // frame of the second half would beep.
        if (phase >= 0.5f && prevLessThan05)
            MSound.Play(beepSound, Node.Position);
        prevLessThan05 = phase < 0.5f;
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("projectiles/grenade", () => new GrenadeProjectileView());

    private void OnTimeout(EventOnDestroyTimerExecute timeout) => MSound.Play(bombTimeoutSound, Node.Position);

    private void OnCollision(EventProjectileGrenade_OnCollision collision)
    {
        // Shallow contacts, up to and including the threshold, stay silent.
        if (collision.info.penetration.AsFloat > impactSoundPenetrationThreshold)
            MSound.Play(bombImpactSound, Node.Position);
    }
}
