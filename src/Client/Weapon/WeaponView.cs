namespace FloppyFray.Client;

/// <summary>Shows one part of a weapon, and passes the weapon's events on to what its template has wired up.</summary>
public class WeaponView : Component
{
    private const int WeakestClash = 3;
    private const float SecondsBetweenSparks = 0.1f;

    /// <summary>A blow lands on several limbs at once, and should be heard only once.</summary>
    private const float SecondsBetweenBlows = 0.15f;

    /// <summary>How far past upright a weapon leans before it turns over, as the x of its direction.</summary>
    private const float TurnThreshold = 0.15f;

    public Axis2D flipRendAxis = Axis2D.Y;

    private readonly Material material = new();
    private ChargedWeaponEffect? shine;
    private float clingTimer = float.NegativeInfinity;
    private float blowTime = float.NegativeInfinity;

    public WeaponView(string sprite)
    {
        spriteRend = Art.Attach(new SpriteRenderer(sprite) { Material = material });
        Drawing.Add(Art);
        Node.Add(Drawing);
    }

    public event Action? OnSpecialAttackCharged;
    public event Action? OnSpecialAttackUsed;
    public event Action? OnAttackExecute;
    public event Action? OnAttackReload;

    /// <summary>This part has hurt a fighter, at the given place.</summary>
    public event Action<Vector2>? OnBlow;

    /// <summary>Gives the weapon to set lasting looks by, when bound and after a wrong guess.</summary>
    public event Action<Weapon>? OnRefresh;

    public EntityView view { get; private set; } = null!;

    /// <summary>None on a weapon that is only for show.</summary>
    public EntityHandle weaponEntity { get; private set; }

    public WeaponAsset? weaponAsset { get; private set; }

    /// <summary>What turns over with the aim. Its x axis is the way the weapon points.</summary>
    public Node Drawing { get; } = new("Drawing");

    /// <summary>The picture's own space, which templates move to fit the collider and animate.</summary>
    public Node Art { get; } = new("Art");

    public SpriteRenderer spriteRend { get; }

    public bool IsLocal => QUtils.StickmanIsLocal(view.game, Owner);

    private EntityHandle Owner { get; set; }

    public void PlaySound(SO_Sound sound) => MSound.Play(sound, Node.Position);

    public void Refresh()
    {
        if (view.game.Predicted.TryGet(weaponEntity, out Weapon weapon))
            OnRefresh?.Invoke(weapon);
    }

    /// <summary>Mirrors the drawing for a negative orientation. Colliders are symmetric, so it still fits.</summary>
    public virtual void SetWeaponOrientation(int orientation) =>
        Drawing.LocalScale = flipRendAxis == Axis2D.X ? new(orientation, 1) : new(1, orientation);

    protected override void OnCreate()
    {
        view = Get<EntityView>() ?? Node.Attach(new EntityView());
        view.Bound += OnEntityInstantiate;
        view.RolledBack += _ => Refresh();

        shine = Node.GetInChildren<ChargedWeaponEffect>();
        var renderers = Node.GetAllInChildren<Renderer>(includeInactive: true);
        var baseSortingOrder = renderers.Min(renderer => renderer.SortingOrder);
        foreach (var sprite in renderers.OfType<SpriteRenderer>())
        {
            sprite.SortingOrder += VemoDB.inst.stickmanVisualConfig.weaponSortingOrder - baseSortingOrder;
            sprite.Material ??= material;
        }
    }

    protected virtual void OnEntityInstantiate(SimulationSession game)
    {
        if (!view.TryGet(out WeaponPart part) || !game.Predicted.TryGet(part.weaponEntity, out Weapon weapon))
            return;

        (weaponEntity, weaponAsset, Owner) = (part.weaponEntity, weapon.GetAsset(game.Predicted), weapon.stickOwner);
        Hear<EventOnWeaponSpecialAttackCharged>(e => e.weaponEntity, _ => OnSpecialAttackCharged?.Invoke());
        Hear<EventOnWeaponSpecialAttackUsed>(e => e.weaponEntity, _ => OnSpecialAttackUsed?.Invoke());
        Hear<EventOnWeaponAttackExecute>(e => e.weaponEntity, _ => OnAttackExecute?.Invoke());
        Hear<EventOnWeaponAttackReload>(e => e.weaponEntity, _ => OnAttackReload?.Invoke());
        Hear<EventOnWeaponsCling>(e => e.weapon, OnCling);
        view.SubscribeOwn<EventOnLimbDamage>(e => e.damage.source, OnLimbDamage);
        Refresh();
    }

    // By how the part lies and not by the last aim: a released arm falls back to its side of the body.
    protected override void OnUpdate()
    {
        if (weaponEntity.IsNone)
            return;

        var fighter = GM_Play.inst.entityViewUpdater.GetView<StickView>(Owner);
        ShowDead(fighter is { IsDead: true });
        if (flipRendAxis == Axis2D.X)
            SetWeaponOrientation(fighter is { FacesLeft: true } ? -1 : 1);
        else if (FloatMath.Direction(Node.Rotation + Drawing.LocalRotation).X is var x && Math.Abs(x) > TurnThreshold)
            SetWeaponOrientation(Math.Sign(x));
    }

    /// <summary>Hears the events of a kind in which <paramref name="subject"/> finds this part's weapon.</summary>
    protected void Hear<T>(Func<T, EntityHandle> subject, Action<T> handler) where T : SimulationEvent =>
        view.Subscribe<T>(raised =>
        {
            if (subject(raised) == weaponEntity)
                handler(raised);
        });

    private void ShowDead(bool dead)
    {
        (material.Saturation, material.Opacity) = dead ? (0, LimbView.DeadOpacity) : (1, 1f);
        shine?.IsDimmed = dead;
    }

    private void OnCling(EventOnWeaponsCling clash)
    {
        if (clash.collisionDamage < WeakestClash || Time.Now < clingTimer + SecondsBetweenSparks)
            return;

        clingTimer = Time.Now;
        var isBoots = weaponAsset?.weaponType == WeaponType.SuperBoots_0;
        FX.Particle(isBoots ? "boots_dust_0" : "weapon_cling_0", clash.position.ToVector2());
    }

    private void OnLimbDamage(EventOnLimbDamage hit)
    {
        if (Time.Now < blowTime + SecondsBetweenBlows)
            return;

        blowTime = Time.Now;
        OnBlow?.Invoke((GM_Play.inst.entityViewUpdater.GetView(hit.limb)?.Node ?? Node).Position);
    }
}
