namespace FloppyFray.Client;

/// <summary>Shows a fighter: gathers and dresses its limbs, and keeps its face and labels up to date.</summary>
public sealed partial class StickView : BasicSimulationView, IStickmanRenderer, IBaseEffectTarget
{
    private const int LimbCount = 11;

    /// <summary>How far sideways a stick must point to turn the fighter round, as a share of its length.</summary>
    private const float TurnThreshold = 0.2f;

    /// <summary>The box around the head that the camera keeps in view, in world units.</summary>
    private static readonly Vector2 cameraBox = new(2, 2);

    private readonly List<LimbView> limbViews = [];
    private Face? face;
    private Expression expression;

    public Node stickRootT => Node;

    /// <summary>Whether all the limbs are there, and with them the skin and the labels.</summary>
    public bool IsComplete => limbViews.Count == LimbCount;

    public bool IsLocal { get; private set; }

    /// <summary>Whether the fighter is being shown as dead.</summary>
    public bool IsDead { get; private set; }

    /// <summary>The default hero's entry if a peer has named a hero that the catalogue lacks.</summary>
    public HeroSO heroSO { get; private set; } = null!;

    public HeroView? heroView { get; private set; }

    public bool FacesLeft { get; private set; }

    public Color TeamColor { get; private set; }

    /// <summary>The middle of the head's disc.</summary>
    public Node Head { get; private set; } = null!;

    public IReadOnlyList<IStickmanLimbRenderer> GetLimbs() => limbViews;

    public LimbView? GetLimb(LimbType type)
    {
        foreach (var limb in limbViews)
        {
            if (limb.limbType == type)
                return limb;
        }

        return null;
    }

    public Vector2 GetEffectPosition(LimbType limb = LimbType.Spine0) => (GetLimb(limb)?.Node ?? Node).Position;

    public void AddLimb(Limb limb, LimbView limbView)
    {
        var config = view.game.Predicted.Config;
        limbView.Fit(config.GetLimbConfig(limb.limbType)!, config.stickConfig, FindDrawOrder());
        limbViews.Add(limbView);
        if (IsComplete)
            FinishStickmanSpawninig();
    }

    public void AddToCameraTargets()
    {
        if (IsComplete)
            GM_Play.inst.camera.AddTarget(new FollowTarget(Head, size: cameraBox));
    }

    public void EnableGrayscale(bool enable)
    {
        foreach (var limb in limbViews)
            limb.EnableGrayscale(enable);
    }

    /// <summary>Takes the skin off.</summary>
    public void Clear() => SkinManager.Clear(this);

    public void ShowFace(bool show) => face?.Node.Active = show;

    public void TintColor(Color color, float amount)
    {
        foreach (var limb in limbViews)
            limb.TintColor(color, amount);
    }

    // Whatever lasts is read from the frame and not told by events, so a wrong guess leaves nothing behind.
    protected override void OnLateUpdate()
    {
        var f = view.game.Predicted;
        if (!IsComplete || !view.TryGet(out Stickman fighter))
            return;

        Node.Position = GetEffectPosition();
        ShowDead(!Stickman.IsAlive(f, view.entity));
        UpdateBars(f, fighter);
        ShowExpression(IsDead ? Expression.Dead : IsFlashing ? Expression.Hurt : Expression.Normal);

        var input = fighter.GetActor(f).currentInput;
        TurnTowards((input.armInput == FixedVector2.Zero ? input.moveInput : input.armInput).x.AsFloat);
        heroView?.Tick();
        if (IsLocal)
            PlayUI.inst.SetUltimateCharge(fighter.ultimateCharge.AsFloat, canUse: !IsDead);
    }

    [Registers]
    private static void Register()
    {
        // The fighter's entity has no body and stays where it was made, so its view follows the spine instead.
        ViewTemplates.Register("fighter", () => new Node("Fighter")
        {
            new EntityView { FollowsPosition = false }, new StickView(), new EffectsView(),
        });
        ViewTemplates.Register("limb", () => new LimbView().Node.Attach(new LimbBinding()));
    }

    /// <summary>The player's own fighter is in front, and each other has a depth to itself.</summary>
    private int FindDrawOrder()
    {
        var f = view.game.Predicted;
        var link = f.Get<Stickman>(view.entity).GetPlayerLink(f);
        var rank = view.game.IsLocal(link.playerRef) ? 0 : 1 + f.Filter<Stickman>().ToList().IndexOf(view.entity);
        return DrawOrder.Fighter(rank);
    }

    // The predicted frame, since the verified one may not have the fighter yet.
    private void FinishStickmanSpawninig()
    {
        var f = view.game.Predicted;
        var fighter = f.Get<Stickman>(view.entity);
        var (actor, team) = (fighter.GetActor(f), fighter.GetTeamIndex(f));
        IsLocal = view.game.IsLocal(fighter.GetPlayerLink(f).playerRef);
        heroSO = VemoDB.HeroOrDefault(actor.info.heroType);
        Head = GetLimb(LimbType.Head)!.spriteRend.Node;
        Node.Position = GetEffectPosition();

        TeamColor = QUtils.GetTeamColor(team);
        SkinManager.LoadSkin(this, heroSO, new LoadSkinArgs(FindDrawOrder(), TeamColor));
        limbViews.ForEach(limb => limb.OnLoadedSkin());
        face = GetLimb(LimbType.Head)!.Node.GetInChildren<Face>();
        TurnTowards(GM_Play.inst.map.GetCameraBounds().center.X - Node.Position.X);
        CreateWorldUI(actor, team);
        heroView = HeroView.Create(view.game, this);

        // A gem rush arena is too large to be shown whole.
        if (IsLocal || view.game.LocalPlayers.Count == 0 || GameModeViewBase.inst is not GameModeView_GemRush)
            AddToCameraTargets();
    }

    private void ShowDead(bool dead)
    {
        if (dead == IsDead || !IsComplete)
            return;

        IsDead = dead;
        EnableGrayscale(dead);
        EnableWorldUI(!dead);
        if (!IsLocal)
            return;

        MPostProcessing.inst.EnableGrayscale(dead);
        if (!dead)
            PlayUI.inst.SetReviveTime(0);
    }

    private void ShowExpression(Expression next)
    {
        if (next != expression)
            face?.Show(expression = next);
    }

    private void TurnTowards(float x)
    {
        if (Math.Abs(x) < TurnThreshold || x < 0 == FacesLeft)
            return;

        FacesLeft = x < 0;
        foreach (var limb in limbViews)
            limb.FaceLeft(FacesLeft);
    }
}
