/*
 * Builds a weapon and runs it each tick from the settings shared by its kind. CreateWeapon makes
 * the weapon entity and hangs one part per entry of elements on the owner's limbs. OnUpdate then
 * advances the reload timers, turns the weapon to the aimed side and calls OnReleaseJoystick when
 * the stick goes slack. What changes during play is kept in the Weapon component, not in the
 * asset, so methods that alter it take it by ref.
 */
namespace FloppyFray.Simulation;

/// <summary>
/// What a kind of weapon does. By itself it is one that only hurts on contact; kinds add the attacks that fire when
/// the arm stick is let go.
/// </summary>
public partial class WeaponAsset : Asset
{
    /// <summary>A stick is held when it is longer than this and released when shorter.</summary>
    private static readonly FixedPoint StickThreshold = FixedPoint.FromRaw(655); // ≈ 0.01

    /// <summary>
    /// Order matters: an element's index becomes its part's partIndex, and Fire shoots from the
    /// part at index 0.
    /// </summary>
    public List<WeaponElementAsset> elements = [];
    public WeaponType weaponType;

    /// <summary>In seconds; at 0 the base attack is never ready.</summary>
    public FixedPoint baseAttackReloadDuration = 2;

    /// <summary>
    /// In seconds at a cooldown factor of 1; a factor of 1.5 brings the default 6 down to 4. A new
    /// weapon starts with the whole wait ahead of it.
    /// </summary>
    public FixedPoint specialReloadDuration = 6;

    /// <summary>Visits one part of a weapon; the argument spares the callback a closure.</summary>
    public delegate void WeaponElementCallback<in T>(Frame f, WeaponPartFilter part, T argument);

    public static void ExecuteForEachPart<T>(Frame f, in Weapon weapon, T argument, WeaponElementCallback<T> callback)
    {
        foreach (var entity in f.Resolve(weapon.parts))
        {
            // A handle in the list need not lead to a part: CreateWeapon also stores the none
            // handle of an element that could not be attached.
            if (WeaponPartFilter.TryGet(f, entity, out var part))
                callback(f, part, argument);
        }
    }

    public static bool SpecialIsReady(in Weapon weapon) => weapon.specialReloadTimer <= 0;

    public static bool BaseAttackIsReady(in Weapon weapon) => weapon.baseReloadTimer.IsReady;

    public static void ResetBaseAttackCooldown(ref Weapon weapon) => weapon.baseReloadTimer.Reset();

    public void ResetSpecialCooldown(ref Weapon weapon) => weapon.specialReloadTimer = specialReloadDuration;

    /// <summary>Builds the weapon in a fighter's hands; the caller adds it to the fighter's list.</summary>
    public virtual EntityHandle CreateWeapon(Frame f, EntityHandle stickmanEntity)
    {
        var entity = f.Create();
        // Adding the component runs WeaponSystem.OnAdded, which allocates the parts list that the
        // loop below fills, so this has to come first.
        f.Add(entity, new Weapon
        {
            weaponAsset = this,
            weaponType = weaponType,
            stickOwner = stickmanEntity,
            baseReloadTimer = new Timer(baseAttackReloadDuration),
            specialReloadTimer = specialReloadDuration,
        });

        ref var weapon = ref f.Get<Weapon>(entity);
        for (var i = 0; i < elements.Count; i++)
        {
            var identity = new WeaponPart { partIndex = i, weaponEntity = entity };
            // Attach may return none, which is stored all the same, so that index i in the list
            // stays in step with elements[i] and partIndex.
            f.Resolve(weapon.parts).Add(elements[i].Attach(f, ref weapon.GetStickman(f), identity));
        }

        // Has to follow the loop, because SetLayer reaches only parts already in the list.
        UpdateLayerToTeam(f, entity, ref weapon);
        return entity;
    }

    public virtual void UpdateLayerToTeam(Frame f, EntityHandle entity, ref Weapon weapon) =>
        SetLayer(f, entity, ref weapon, GameUtilsSystem.GetWeaponLayer(f, weapon.GetTeamIndex(f)));

    public virtual void OnUpdate(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        Reload(f, entity, ref weapon);

        var actor = weapon.GetActor(f);
        var arm = actor.currentInput.armInput;
        // An x of exactly 0 counts as left. The side is taken over only while the stick is held,
        // so a slack stick leaves the weapon facing as it was.
        var orientation = arm.x > 0 ? 1 : -1;
        if (arm.Magnitude > StickThreshold && orientation != weapon.orientation)
        {
            weapon.orientation = orientation;
            f.Events.OnWeaponSetOrientation(entity, orientation);
        }

        // The stick is already slack in this tick, so the aim comes from the previous tick's
        // input.
        if (WasReleased(actor))
            OnReleaseJoystick(f, entity, ref weapon, new ReleaseJoystickArgs(actor.prevInput.armInput));
    }

    public virtual void OnSpecialAttackUsed(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        ResetSpecialCooldown(ref weapon);
        f.Events.OnWeaponSpecialAttackUsed(entity);
        f.Events.MissionEvent_BasicStat(weapon.stickOwner, MissionStat.WeaponSpecialUses, 1);
    }

    public virtual void Teleport(Frame f, EntityHandle entity, ref Weapon weapon, FixedVector2 moveDelta) =>
        ExecuteForEachPart(
            f, weapon, moveDelta,
            static (f, part, delta) => f.Physics.Teleport(part.Entity, part.Transform.position + delta));

    public virtual void SetLayer(Frame f, EntityHandle entity, ref Weapon weapon, int layer) =>
        ExecuteForEachPart(f, weapon, layer, static (f, part, layer) => f.SetLayer(part.Entity, layer));

    public virtual void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
    }

    public virtual void OnSpecialCharged(Frame f, EntityHandle entity, ref Weapon weapon)
    {
    }

    public virtual void OnStickmanDeath(Frame f, EntityHandle entity, ref Weapon weapon)
    {
    }

    protected static bool WasReleased(in Actor actor) =>
        actor.currentInput.armInput.Magnitude < StickThreshold && actor.prevInput.armInput.Magnitude > StickThreshold;

    /// <summary>How fast the owner's timers run.</summary>
    protected static FixedPoint CooldownSpeed(Frame f, in Weapon weapon) =>
        AttributeSystem.GetFactor(f, weapon.stickOwner, AttributeType.Cooldown);

    /// <summary>Spends the base attack and says so.</summary>
    protected static void OnBaseAttackUsed(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        ResetBaseAttackCooldown(ref weapon);
        f.Events.OnWeaponAttackExecute(entity);
    }

    /// <summary>Fires a projectile of the rule-moved family from a point on the weapon's first part.</summary>
    protected static EntityHandle Fire(
        Frame f, EntityHandle entity, ProjectileType type, FixedVector2 velocity, FixedVector2 localPoint = default)
    {
        ref var weapon = ref f.Get<Weapon>(entity);
        // The weapon needs a part at index 0. localPoint is in that part's space and defaults to
        // its origin, while velocity is passed on unrotated.
        var position = weapon.GetPart(f, 0).Transform.TransformPoint(localPoint);
        return ProjectileSystem.Launch(f, type, position, velocity, entity, weapon.GetTeamIndex(f));
    }

    private void Reload(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        var speed = CooldownSpeed(f, weapon);
        weapon.baseReloadTimer.Tick(f, speed, out var didReload);
        if (didReload)
            f.Events.OnWeaponAttackReload(entity);

        // A charged special stops counting here, so the hook and the event below come once per
        // charge, in the tick where the timer reaches 0 or less.
        if (SpecialIsReady(weapon))
            return;

        weapon.specialReloadTimer -= f.DeltaTime * speed;
        if (SpecialIsReady(weapon))
        {
            OnSpecialCharged(f, entity, ref weapon);
            f.Events.OnWeaponSpecialAttackCharged(entity);
        }
    }
}
