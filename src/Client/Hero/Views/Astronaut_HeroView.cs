namespace FloppyFray.Client;

/// <summary>Marks, for everyone to see, where the asteroid will fall.</summary>
public sealed class Astronaut_HeroView : HeroView
{
    /// <summary>A marker that is to stay no longer than this many seconds is only following the aim.</summary>
    private const float ShortestHideTime = 0.1f;

    private const float DegreesPerSecond = 90;

    /// <summary>While the asteroid falls the marker throbs by this share, at so many radians a second.</summary>
    private const float Throb = 0.15f, ThrobRate = 25;

    private readonly Node reticle =
        new("Reticle") { new SpriteRenderer("heroes/astronaut/marker", DrawOrder.Effects - 1) };

    private readonly SpriteRenderer beacon = new("heroes/astronaut/beacon", DrawOrder.Props + 1);
    private Routine? pendingHide;
    private int lastAimTick;

    public Node asteroidPreview { get; private set; } = null!;

    public override void OnEntityInstantiated(SimulationSession game, StickView stickView)
    {
        base.OnEntityInstantiated(game, stickView);
        asteroidPreview = new Node("AsteroidPreview") { new Node("Beacon") { beacon }, reticle };
        asteroidPreview.Active = false;
        asteroidPreview.Spawn();
        view.SubscribeOwn<EventAstronaut_UltimatePreview>(e => e.stickEntity, OnPreview);
        OnUltimateUsed(() => MSound.Play("radio_beep_0", stick.Head.Position));
    }

    public override void Tick()
    {
        base.Tick();

        // Nothing reports a cancelled aim: its previews just stop coming.
        var isFalling = pendingHide is { IsDone: false };
        if (!isFalling && view.game.Predicted.Number > lastAimTick + 1)
            asteroidPreview.Active = false;

        reticle.LocalRotation = Time.Now * DegreesPerSecond;
        reticle.LocalScale = new Vector2(isFalling ? 1 + Throb * MathF.Sin(Time.Now * ThrobRate) : 1);
        beacon.Color = isFalling ? Palette.Red : Palette.Yellow;
    }

    protected override void OnDestroy()
    {
        if (asteroidPreview.Exists())
            asteroidPreview.Destroy();
    }

    [Registers]
    private static void Register() => Register("astronaut", () => new Astronaut_HeroView());

    private void OnPreview(EventAstronaut_UltimatePreview preview)
    {
        pendingHide?.Stop();
        (asteroidPreview.Position, asteroidPreview.Active) = (preview.positon.ToVector2(), preview.show);
        lastAimTick = preview.Tick;

        var seconds = preview.hideAfterTime.AsFloat;
        pendingHide = seconds > ShortestHideTime
            ? StartRoutine(CoroutineUtils.Wait(seconds, () => asteroidPreview.Active = false))
            : null;
    }
}
