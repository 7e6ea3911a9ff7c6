/*
 * Keeps a row of barrel icons over the pirate's head and draws his throwing guide. One icon is
 * made for each barrel that the asset allows, and DrawIcons then only changes how they look.
 * Events update the count and hide or show the row, while a rollback rebuilds both from the
 * predicted state. Tick moves the row after the head.
 */
namespace FloppyFray.Client;

/// <summary>Counts the pirate's barrels over his head, shows the arc of a throw, and announces executions.</summary>
public sealed class Pirate_HeroView : HeroView
{
    private const float LaughChance = 0.2f, LaughPitch = 0.75f;
    private const float GuideSeconds = 0.8f;
    private const float StatusTextHeight = 0.5f;

    public readonly List<BarrelIcon> icons = [];
    public readonly Node barrelIconsRootT = new("Barrels", scale: 1.5f);

    /// <summary>The gap between two icons, as a share of one's width.</summary>
    public float spacingPercent = 0.2f;

    /// <summary>From the middle of the head; above the name.</summary>
    public Vector2 followOffset = new(0, 1.82f);

    private HeroAsset_Pirate pirateAsset = null!;

    public Pirate_HeroView() => Node.Add(barrelIconsRootT);

    /// <summary>
    /// Read from the simulation on each use, and 0 when the entity has no Hero to read.
    /// </summary>
    private int Barrels => view.TryGet(out Hero hero) ? hero.data.pirate.barrels : 0;

    public override void OnEntityInstantiated(SimulationSession game, StickView stickView)
    {
        base.OnEntityInstantiated(game, stickView);
        // Needs the base call first, since that is what fills heroAsset. The view depends on the
        // asset being a pirate's, for the icons as well as the guide.
        pirateAsset = (HeroAsset_Pirate)heroAsset!;
        for (var i = 0; i < pirateAsset.maxBarrels; i++)
        {
            var icon = new BarrelIcon();
            var step = icon.sprite.LocalBounds.Width * (1 + spacingPercent);
            // Centres the row on its root: 3 barrels stand at -1, 0 and 1 steps, and 4 at -1.5,
            // -0.5, 0.5 and 1.5. A step is 1.2 icon widths at the default spacing.
            icon.Node.LocalPosition = new Vector2((i - (pirateAsset.maxBarrels - 1) / 2f) * step, 0);
            barrelIconsRootT.Add(icon.Node);
            icons.Add(icon);
        }

        DrawIcons(Barrels);
        view.SubscribeOwn<EventOnBarrelCountChanged>(e => e.entity, e => DrawIcons(e.count));
        view.SubscribeOwn<EventOnPirateExecuteEnemy>(e => e.pirateEntity, OnExecute);
        view.RolledBack += OnRolledBack;
    }

    public override void Tick()
    {
        base.Tick();

        // A mode's word on the fighter, such as the gems that he carries, comes first.
        var clearance = stick.statusText.text.Text == "" ? 0 : StatusTextHeight;
        // Set in world space every frame, with 0.5 added to the height while the status text is
        // not empty, so that the two do not overlap.
        barrelIconsRootT.Position = stick.Head.Position + followOffset + new Vector2(0, clearance);
    }

    public override void OnStickmanDeath(EventOnStickmanDeath death) => barrelIconsRootT.Active = false;

    public override void OnStickmanRevive(EventOnStickmanRevive revival) => barrelIconsRootT.Active = true;

    protected override void DrawAim(AimGuide guide, Frame f, in Stickman fighter, FixedVector2 aim)
    {
        // With no barrel left there is nothing to throw, so no arc is shown even when the ultimate
        // is charged.
        if (Barrels == 0)
            return;

        var hand = stick.GetLimb(LimbType.LArm1)!.Node.ToWorld(pirateAsset.spawnBarrelLocalPoint.ToVector2());
        var velocity = (aim.Normalized * pirateAsset.throwBarrelSpeed).ToVector2();
        guide.Arc(hand, velocity, f.Physics.Gravity.y.AsFloat, GuideSeconds, Palette.Yellow);
    }

    [Registers]
    private static void Register() => Register("pirate", () => new Pirate_HeroView());

    private void DrawIcons(int count)
    {
        for (var i = 0; i < icons.Count; i++)
            icons[i].Draw(i < count);
    }

    private void OnRolledBack(SimulationSession game)
    {
        // Icons otherwise change only on events, so a count or a death that the rollback undid
        // would stay on screen without this.
        DrawIcons(Barrels);
        barrelIconsRootT.Active = Stickman.IsAlive(game.Predicted, view.entity);
    }

    private void OnExecute(EventOnPirateExecuteEnemy execution)
    {
        var position = execution.position.ToVector2();
        // The number shown is the asset's health threshold, rounded to a whole number, and not the
        // health that the victim had left. The invariant culture keeps its format the same on
        // every system.
        if (FX.Effect("pirate_execute_0", position)?.Node.Find("Popup/Text") is TextMesh popup)
            popup.Text = FormattableString.Invariant($"-{pirateAsset.executeHealthThreshold.AsFloat:F0}");
        if (MRandom.Chance(LaughChance))
            MSound.Play("pirate_shop_0", position, new SoundModifier(1, LaughPitch));
    }
}
