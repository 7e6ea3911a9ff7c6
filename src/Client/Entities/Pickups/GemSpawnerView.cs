namespace FloppyFray.Client;

/// <summary>A cage in which the next gem grows, ever more restless, until it bursts out.</summary>
public sealed class GemSpawnerView : BasicSimulationView
{
    /// <summary>The gem twitches by up to one unit of its parent, which is this small to keep it caged.</summary>
    private const float TwitchSpace = 0.16f;

    /// <summary>The share of the pause between twitches that is gone once the gem is fully grown.</summary>
    private const float TwitchQuickening = 0.8f;

    private const float GemScale = 1.1f;

    public readonly SpriteRenderer cageSpriteRend = new("props/gem_cage", DrawOrder.Props + 2);
    public readonly SpriteRenderer gemSpriteRend = new("props/gem", DrawOrder.Props + 1);

    /// <summary>Seconds between twitches while there is no progress.</summary>
    public float gemTwitchCooldown = 5;

    public float positionSmooth = 10;
    public Curve gemScaleCurve = new((0, 0), (0.2f, 0.5f), (1, 1));
    public CageAnimationKey[] cageKeys = [new(0.25f, 0.15f, 0.2f), new(0.5f, 0.2f, 0.2f), new(0.75f, 0.3f, 0.2f)];
    public Gradient gemGradient = new((0, Color.Hex("#8070B0")), (0.8f, Color.White));
    public Gradient cageGradient = new((0.6f, Color.White), (1, Color.Hex("#FFB8F0")));

    private readonly Vector2 startGemScale = new(GemScale / TwitchSpace);
    private float spawnProgress;
    private Vector2 targetPos;
    private float twitchTimer;
    private int prevCageIndex;

    protected override Node CreateNode() => new("Gem spawner")
    {
        new SpriteRenderer("props/gem_spawner", DrawOrder.Props + 3),
        new Node("Glow", new(0, 0.7f), scale: 3.5f)
        {
            new SpriteRenderer("fx/glow", DrawOrder.Buried) { Color = Palette.Amethyst.WithAlpha(0.55f) },
        },
        new Node("Nest", new(0, 0.62f), scale: TwitchSpace) { new Node("Gem") { gemSpriteRend } },
        new Node("Cage", new(0, 0.66f)) { cageSpriteRend },
    };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        view.SubscribeOwn<EventOnGemSpawnerProgress>(
            growth => growth.entity, growth => SetProgress(growth.progress.AsFloat));
        view.SubscribeOwn<EventOnGemSpawner_Spawn>(spawn => spawn.entity, _ => Release());
    }

    protected override void OnUpdate()
    {
        if (Time.Now > twitchTimer)
        {
            twitchTimer = Time.Now + gemTwitchCooldown * (1 - TwitchQuickening * spawnProgress);
            targetPos = EngineRandom.InsideUnitCircle * spawnProgress;
        }

        var gem = gemSpriteRend.Node;
        gem.LocalPosition = Vector2.Lerp(gem.LocalPosition, targetPos, FloatMath.Clamp01(Time.Delta * positionSmooth));
        gem.LocalScale = startGemScale * gemScaleCurve.Evaluate(spawnProgress);
        gemSpriteRend.Color = gemGradient.Evaluate(spawnProgress);
        cageSpriteRend.Color = cageGradient.Evaluate(spawnProgress);
    }

    [Registers]
    private static void Register() =>
        ViewTemplates.Register("props/gem_spawner", () => new GemSpawnerView { gemTwitchCooldown = 0.6f });

    private void SetProgress(float progress)
    {
        spawnProgress = progress;
        var reached = cageKeys.Length - 1;
        while (reached >= 0 && cageKeys[reached].time >= progress)
            reached--;
        if (reached >= 0 && reached != prevCageIndex)
            VemoTween.inst.Punch(cageSpriteRend.Node, cageKeys[reached].duration, cageKeys[reached].scaleIn);
        prevCageIndex = reached;
    }

    private void Release()
    {
        VemoTween.inst.Punch(cageSpriteRend.Node, duration: 0.25f, strength: 0.6f);
        FX.Effect("gem_glint", cageSpriteRend.Node.Position);
        MSound.Play("gem_drop_0", Node.Position);
    }

    /// <summary>A jolt of the cage: past which progress, how strong, and for how many seconds.</summary>
    public readonly record struct CageAnimationKey(float time, float scaleIn, float duration);
}
