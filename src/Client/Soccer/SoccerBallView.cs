namespace FloppyFray.Client;

/// <summary>The ball, which thuds when it is struck and leaves a trail when it is fast.</summary>
public sealed class SoccerBallView : SpriteView
{
    private const float TrailSpeed = 8;

    /// <summary>The ball meets several limbs in one kick.</summary>
    private const float SecondsBetweenRings = 0.2f;

    public SO_Sound impactSound = SoundLibrary.Get("ball_kick_0");

    private readonly TrailRenderer trail = new(DrawOrder.Props)
    {
        Width = 0.8f,
        WidthCurve = Curve.Linear((0, 1), (1, 0)),
        Color = Color.White.WithAlpha(0.45f),
        Lifetime = 0.22f,
        Emitting = false,
    };

    private float nextRing;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        spriteRend.SortingOrder = DrawOrder.Projectiles;
        spriteRend.Size = spriteRend.Sprite!.WorldSize * view.ColliderBox().Width;
        Node.Attach(trail);

        // Bots chase players and not the ball, so a view of the fighters alone would lose it.
        GM_Play.inst.camera.AddTarget(new FollowTarget(Node));
        view.SubscribeOwn<EventSoccerBall_OnHit>(hit => hit.entity, _ => OnHit());
    }

    protected override void OnUpdate() =>
        trail.Emitting = view.TryGet(out PhysicsBody body) && body.velocity.ToVector2().Length() > TrailSpeed;

    [Registers]
    private static void Register() => ViewTemplates.Register("props/ball", () => new SoccerBallView());

    private void OnHit()
    {
        MSound.Play(impactSound, Node.Position);
        if (Time.Now < nextRing)
            return;

        nextRing = Time.Now + SecondsBetweenRings;
        FX.Effect("ball_hit", Node.Position);
    }
}
