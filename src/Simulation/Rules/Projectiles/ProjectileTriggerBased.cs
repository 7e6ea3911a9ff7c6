namespace FloppyFray.Simulation;

/// <summary>Further layers that a projectile hits, and whether it takes its team's weapon layer.</summary>
public readonly record struct ProjectileTriggerBasedArgs(int additionalLayerMask = 0, bool setWeaponLayer = true);

/// <summary>
/// A projectile that the rules move themselves, and that is spent on the first enemy or wall it touches.
/// </summary>
public abstract class ProjectileTriggerBased : ProjectileAsset
{
    public bool alignToVelocity;
    public FixedPoint alignToVelocityAngleOffsetDeg;

    /// <summary>Its own, but it acts only while the arena has any.</summary>
    public FixedPoint gravity = -10;

    public bool useStartTorque;

    /// <summary>The range of its spin, in degrees a second.</summary>
    public FixedVector2 startTorqueMinMaxDeg;

    /// <summary>The share of its spin that it loses each tick.</summary>
    public FixedPoint angularDrag;

    /// <summary>The impulse on the body that it hits.</summary>
    public FixedPoint impulseForce = FixedPoint.FromRaw(3275); // ≈ 0.05

    /// <summary>Sends it off. Fired as <see cref="GameUtilsSystem.NoTeam"/>, it hits every team.</summary>
    public void InitOnSpawn(
        Frame f, EntityHandle entity, FixedVector2 speed, int teamIndex, ProjectileTriggerBasedArgs? args = null)
    {
        ref var flight = ref f.Get<Projectile>(entity).data.triggerBased;
        flight.velocity = speed;
        flight.targetLayerMask = GameUtilsSystem.GetShotMask(f, teamIndex) | (args?.additionalLayerMask ?? 0);
        flight.angularVelocity = useStartTorque
            ? FixedMath.Sign(speed.x) * f.Rng.Next(startTorqueMinMaxDeg.x, startTorqueMinMaxDeg.y) * FixedMath.Deg2Rad
            : 0;

        ref var collider = ref f.Get<PhysicsCollider>(entity);
        if (!collider.isTrigger)
            SimulationLog.Error("Trigger based projectile should have 'isTrigger' turned on!");
        collider.isTrigger = true;
        collider.reports = ContactReports.TriggerEnter;
        if (teamIndex != GameUtilsSystem.NoTeam && (args?.setWeaponLayer ?? true))
            collider.layer = GameUtilsSystem.GetWeaponLayer(f, teamIndex);
    }

    public override void OnUpdate(Frame f, EntityHandle entity, ref Projectile projectile)
    {
        ref var flight = ref projectile.data.triggerBased;
        ref var transform = ref f.Get<Transform2D>(entity);
        if (f.Physics.Gravity.y != 0)
            flight.velocity.y += gravity * f.DeltaTime;

        transform.position += flight.velocity * f.DeltaTime;
        transform.rotation = alignToVelocity
            ? flight.velocity.Angle + alignToVelocityAngleOffsetDeg * FixedMath.Deg2Rad
            : transform.rotation + flight.angularVelocity * f.DeltaTime;
        flight.angularVelocity *= 1 - angularDrag;
    }

    public override void OnTriggerEnter2D(Frame f, TriggerInfo contact, ref Projectile projectile)
    {
        if (!f.TryGet(contact.other, out PhysicsCollider collider)
            || !Utils.LayerInMask(collider.layer, projectile.data.triggerBased.targetLayerMask))
        {
            return;
        }

        Attributes.TryDamage(f, contact.other, DamageType.Projectile, projectile.source, damage);
        var away = f.Get<Transform2D>(contact.other).position - f.Get<Transform2D>(contact.entity).position;
        f.AddImpulse(contact.other, away.Normalized * impulseForce);
        OnHitTarget(f, ref projectile, contact);
        f.Events.Projectile_HitTarget(contact.entity, contact.other);
        f.Destroy(contact.entity);
    }

    protected virtual void OnHitTarget(Frame f, ref Projectile projectile, TriggerInfo contact)
    {
    }
}
