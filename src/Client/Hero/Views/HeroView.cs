namespace FloppyFray.Client;

/// <summary>Draws what a hero adds to its fighter, and shows the player where the ultimate is aimed.</summary>
public abstract class HeroView : Component
{
    private const string Folder = "Heroes/";

    private AimGuide? guide;

    public StickView stick { get; private set; } = null!;

    /// <summary>Null for a hero that the rules do not know.</summary>
    public HeroAsset? heroAsset { get; private set; }

    /// <summary>The fighter's, which also ends this view's subscriptions.</summary>
    protected EntityView view => stick.view;

    /// <summary>Makes the view that a fighter's catalogue entry names, if it names one.</summary>
    public static HeroView? Create(SimulationSession game, StickView stick)
    {
        var created = stick.heroSO.view is { } name ? Templates.Spawn<HeroView>(Folder + name, stick.Node) : null;
        created?.OnEntityInstantiated(game, stick);
        return created;
    }

    public virtual void OnEntityInstantiated(SimulationSession game, StickView stickView)
    {
        stick = stickView;
        heroAsset = HeroAsset.Of(game.Predicted, view.entity);
        if (stick.IsLocal)
            SetupLocalPlayerUI();
    }

    /// <summary>Runs once a frame, when the limbs are in their places.</summary>
    public virtual void Tick()
    {
        guide?.Clear();
        if (guide is not null && view.TryGet(out Stickman fighter) && AimOf(fighter) is { } aim)
            DrawAim(guide, view.game.Predicted, fighter, aim);
    }

    public virtual void OnStickmanDeath(EventOnStickmanDeath death) { }

    public virtual void OnStickmanRevive(EventOnStickmanRevive revival) { }

    protected static void Register(string name, Func<HeroView> build) => Templates.Register(Folder + name, build);

    protected virtual void SetupLocalPlayerUI() => Node.Add((guide = new AimGuide()).Node);

    /// <summary>Shows what letting go of the stick now would do.</summary>
    protected virtual void DrawAim(AimGuide guide, Frame f, in Stickman fighter, FixedVector2 aim) { }

    /// <summary>The ultimate stick, if the ultimate is charged and the stick is pushed far enough to fire it.</summary>
    protected FixedVector2? AimOf(in Stickman fighter)
    {
        var aim = fighter.GetActor(view.game.Predicted).GetUltimateInput();
        return fighter.UltimateIsCharged && aim.Magnitude > MyInput.cancelInputPercent ? aim : null;
    }

    protected void OnUltimateUsed(Action handler) =>
        view.SubscribeOwn<EventOnUltimateUsed>(e => e.stickEntity, _ => handler());
}
