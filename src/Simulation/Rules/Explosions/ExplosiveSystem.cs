namespace FloppyFray.Simulation;

/// <summary>Sets explosives off by fuse or by contact, and works out what a blast does.</summary>
public sealed class ExplosiveSystem
    : SimulationSystem<Explosive>, ISignalOnComponentAdded<Explosive>, ISignalOnCollisionEnter2D
{
    /// <summary>More colliders than a blast reaches in the fullest arena.</summary>
    private const int MaxHits = 256;

    /// <summary>Sets an explosive off, unless it has gone off already.</summary>
    public static void Explode(Frame f, EntityHandle entity)
    {
        if (!f.TryGet(entity, out Explosive explosive) || explosive.didExplode || !f.TryGet(entity, out Transform2D at))
            return;

        f.Get<Explosive>(entity).didExplode = true;
        Explode(
            f, at.position, explosive.radius, explosive.damage, explosive.pushForce, explosive.explosionLayerMask,
            explosive.damageSource);
        f.Events.OnExplosiveExplosion(entity, at.position);
        f.Set(entity, new DestroyTimer(ticks: 1));
    }

    /// <summary>Pushes every body in range and hurts what can be hurt, a fighter only once.</summary>
    public static void Explode(
        Frame f,
        FixedVector2 position,
        FixedPoint radius,
        FixedPoint damage,
        FixedPoint pushForce,
        int explosionLayerMask,
        EntityHandle damageSource)
    {
        if (f.Globals.tempEntities.IsNull)
            f.Globals.tempEntities = f.AllocateSet<EntityHandle>();
        var fightersHit = f.Resolve(f.Globals.tempEntities);
        fightersHit.Clear();

        // Damage can set off another blast, which reuses the set: so every victim is chosen before any is hurt.
        Span<(EntityHandle Entity, FixedPoint Share)> victims = stackalloc (EntityHandle, FixedPoint)[MaxHits];
        var count = 0;
        Span<Hit> room = stackalloc Hit[MaxHits];
        foreach (ref var found in f.Physics.OverlapCircle(position, radius, room, explosionLayerMask, QueryOptions.All))
        {
            var hit = found.entity;
            if (hit == damageSource || !f.TryGet(hit, out Transform2D transform))
                continue;

            var away = transform.position - position;
            var share = f.Config.Utils.explosionForceCurve.Evaluate(FixedMath.InverseLerp(0, radius, away.Magnitude));
            f.AddImpulse(hit, away.Normalized * share * pushForce);

            var isRepeat = f.TryGet(hit, out Limb limb) && !fightersHit.Add(limb.stickmanEntityRef);
            if (!isRepeat && Attributes.HasAttributesOrProxy(f, hit))
                victims[count++] = (hit, share);
        }

        foreach (var (victim, share) in victims[..count])
        {
            if (f.Exists(victim))
                Attributes.TryDamage(f, victim, DamageType.Explosion, damageSource, damage * share);
        }

        f.Events.OnExplosion(position, radius);
    }

    public void OnAdded(Frame f, EntityHandle entity, ref Explosive explosive) => explosive.damageSource = entity;

    public void OnCollisionEnter2D(Frame f, CollisionInfo collision)
    {
        if (f.TryGet(collision.entity, out Explosive explosive)
            && f.TryGet(collision.other, out PhysicsCollider collider)
            && Utils.LayerInMask(collider.layer, explosive.explodeOnCollisionLayerMask))
        {
            Explode(f, collision.entity);
        }
    }

    protected override void Update(Frame f, EntityHandle entity, ref Explosive explosive)
    {
        if (explosive.ttl <= 0)
            Explode(f, entity);
        else
            explosive.ttl -= f.DeltaTime;
    }
}
