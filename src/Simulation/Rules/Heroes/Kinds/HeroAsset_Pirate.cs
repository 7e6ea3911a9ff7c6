/*
 * Keeps a stock of barrels that refills on a timer, and throws one whenever the ultimate stick is
 * released with a barrel in stock, whatever the ultimate charge. Tick restocks first, then aims
 * the arm, throws, and advances the cannonball rain, so a barrel gained in a tick can be thrown in
 * that same tick. Stock and timer live in the hero's data, and the two damage hooks change hits
 * before they land.
 */
namespace FloppyFray.Simulation;

/// <summary>Finishes off the wounded, and throws powder kegs from a stock that needs no charge.</summary>
public sealed partial class HeroAsset_Pirate : HeroAsset
{
    /// <summary>The throwing arm follows a stick that is at least this long.</summary>
    private static readonly FixedPoint AimThreshold = FixedPoint.FromRaw(656); // ≈ 0.01

    public int startBarrelsCount = 1;
    public int maxBarrels = 3;

    /// <summary>Seconds from one new barrel to the next.</summary>
    public FixedPoint gainBarrelTime;

    public FixedPoint throwBarrelSpeed;

    /// <summary>Seconds after which a barrel that has not gone off is removed.</summary>
    public FixedPoint barrelLifeTime;

    public FPRange barrelAngularSpeedDeg;

    /// <summary>Where a barrel appears, seen from the left forearm.</summary>
    public FixedVector2 spawnBarrelLocalPoint;

    /// <summary>A hit that would leave a fighter with less health than this kills instead.</summary>
    public FixedPoint executeHealthThreshold = 300;

    public AssetRef<EntityPrototype> barrelPrototypeAsset;

    /// <summary>The limbs that aim a barrel.</summary>
    public List<LimbType> barrelLimbs = [LimbType.LArm0, LimbType.LArm1];

    public override void Init(Frame f, EntityHandle entity, ref Hero hero)
    {
        // The timer has to start above zero, because Restock takes zero or less as stopped; a
        // gainBarrelTime of 0 would mean no new barrels.
        hero.data.pirate.gainBarrelTimer = gainBarrelTime;
        SetStock(f, entity, ref hero.data.pirate, startBarrelsCount);
    }

    public override void Tick(Frame f, EntityHandle entity, ref Hero hero)
    {
        base.Tick(f, entity, ref hero);

        ref var stock = ref hero.data.pirate;
        ref var stick = ref f.Get<Stickman>(entity);
        var actor = stick.GetActor(f);
        Restock(f, entity, ref stock);
        AimArm(f, stick, actor.currentInput.ultimateInput);
        if (actor.ReleasedUltimateJoystick && stock.barrels > 0)
        {
            // Leaving a full stock begins a whole interval. A throw from a part-filled stock keeps
            // the running timer: with 2 of 3 barrels and one second to go, the next still comes in
            // one second.
            if (stock.barrels == maxBarrels)
                stock.gainBarrelTimer = gainBarrelTime;
            SetStock(f, entity, ref stock, stock.barrels - 1);
            Throw(f, entity, stick, actor.GetUltimateInput().Normalized);
        }

        UpdateCannonballRain(f, entity, stick);
    }

    public override void OnTakingDamage(Frame f, EntityHandle entity, ref DamageArgs damage)
    {
        if (f.TryGet(damage.source, out PirateBarrel barrel) && barrel.pirateOwnerEntity == entity)
            damage.damage = 0;
    }

    public override void OnDealingDamage(Frame f, EntityHandle entity, EntityHandle victim, ref DamageArgs damage)
    {
        var health = AttributeSystem.GetValue(f, victim, AttributeType.Health);
        // With a threshold of 300 and a victim at 500 health, a hit of 150 leaves 350 and passes
        // unchanged, while a hit of 250 leaves 250 and executes. A hit that would kill anyway also
        // counts as an execution, but a victim already at zero does not, so the event is not
        // raised again for the dead.
        if (victim == entity || health <= 0 || health - damage.damage >= executeHealthThreshold)
            return;

        // What the hit would leave is less than one threshold, so adding two kills with room to
        // spare: 250 becomes 850 against 500 health.
        damage.damage += 2 * executeHealthThreshold;
        var head = f.Get<Stickman>(victim).GetLimb(f, LimbType.Head);
        f.Events.OnPirateExecuteEnemy(entity, victim, head.Transform.position);
    }

    private static void SetStock(Frame f, EntityHandle entity, ref HeroData_Pirate stock, int barrels)
    {
        // Going through here keeps listeners in step with the count, the starting stock included.
        stock.barrels = barrels;
        f.Events.OnBarrelCountChanged(entity, barrels);
    }

    private void Restock(Frame f, EntityHandle entity, ref HeroData_Pirate stock)
    {
        // The order matters: the last test also advances the timer, so a full stock leaves it
        // standing still.
        if (stock.barrels >= maxBarrels || stock.gainBarrelTimer <= 0 || (stock.gainBarrelTimer -= f.DeltaTime) > 0)
            return;

        stock.gainBarrelTimer = gainBarrelTime;
        SetStock(f, entity, ref stock, stock.barrels + 1);
    }

    private void AimArm(Frame f, in Stickman stick, FixedVector2 aim)
    {
        foreach (var type in barrelLimbs)
        {
            var limb = stick.GetLimb(f, type);
            if (aim.Magnitude >= AimThreshold)
                limb.Aim(aim.Normalized, f.Config.stickConfig.armsStabilizeForce);
            else
                limb.Relax();
        }
    }

    private void Throw(Frame f, EntityHandle entity, in Stickman stick, FixedVector2 direction)
    {
        var barrel = f.Create(barrelPrototypeAsset);
        if (!f.Has<PhysicsBody>(barrel) || !f.Has<PhysicsCollider>(barrel) || !f.Has<Explosive>(barrel)
            || !f.Has<PirateBarrel>(barrel))
        {
            SimulationLog.Error("The pirate's barrel needs a body, a collider, an Explosive and a PirateBarrel.");
            return;
        }

        var hand = stick.GetLimb(f, LimbType.LArm1).Transform;
        f.Get<Transform2D>(barrel).position = hand.TransformPoint(spawnBarrelLocalPoint);

        ref var body = ref f.Get<PhysicsBody>(barrel);
        // The direction arrives normalized, so how far the stick was pushed does not change the
        // speed.
        body.velocity = direction * throwBarrelSpeed;
        body.angularVelocity = barrelAngularSpeedDeg.GetValue(f) * FixedMath.Deg2Rad;

        f.Get<Explosive>(barrel).explosionLayerMask = GameUtilsSystem.GetBlastMask(f, stick.GetTeamIndex(f));
        // OnTakingDamage compares this owner to spare the thrower from his own barrel.
        f.Get<PirateBarrel>(barrel).pirateOwnerEntity = entity;
        f.Set(barrel, new DestroyTimer(barrelLifeTime));
    }
}
