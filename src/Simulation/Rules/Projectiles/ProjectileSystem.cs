/*
 * Builds projectiles in two steps: SpawnProjectile creates the entity, fills in its asset and
 * source and calls OnCreate, and then the caller starts it with the kind's own init method. Launch
 * does both for trigger-based kinds. Afterwards the system finds the asset through the Projectile
 * component and passes it each update, collision and trigger contact.
 */
namespace FloppyFray.Simulation;

/// <summary>Creates projectiles, and passes each tick and each contact of one to its kind.</summary>
public sealed class ProjectileSystem : SimulationSystem<Projectile>, ISignalOnCollisionEnter2D, ISignalOnTriggerEnter2D
{
    /// <summary>Creates a projectile for the caller to start; null, logged, if content lacks the kind.</summary>
    public static (EntityHandle Entity, ProjectileAsset Asset)? SpawnProjectile_FromEnum(
        Frame f, ProjectileType type, FixedVector2 position, EntityHandle source) =>
        SpawnProjectile<ProjectileAsset>(f, type, position, source);

    /// <inheritdoc cref="SpawnProjectile_FromEnum"/>
    public static (EntityHandle Entity, T Asset)? SpawnProjectile<T>(
        Frame f, ProjectileType type, FixedVector2 position, EntityHandle source) where T : ProjectileAsset
    {
        if (f.Config.GetProjectileAsset(type) is not { } found)
            return null;
        // The kind is checked before anything is created, so a mismatch leaves nothing to clean
        // up.
        if (found is not T asset)
        {
            SimulationLog.Error($"The projectile {type} is no {typeof(T).Name}.");
            return null;
        }

        var entity = f.Create(asset.prototype);
        if (!f.Has<Transform2D>(entity) || !f.Has<PhysicsCollider>(entity) || !f.Has<Projectile>(entity))
        {
            SimulationLog.Error($"The projectile {type} needs a transform, a collider and a Projectile.");
            // The entity already exists by now, so it is destroyed rather than left in the match
            // half built.
            f.Destroy(entity);
            return null;
        }

        f.Get<Transform2D>(entity).position = position;
        ref var projectile = ref f.Get<Projectile>(entity);
        // Asset and source are set before OnCreate so that the hook sees a filled-in projectile.
        // Later calls also depend on the asset, since GetAsset finds the kind through it.
        projectile.projectileAsset = asset;
        projectile.source = source;
        asset.OnCreate(f, entity, ref projectile);
        return (entity, asset);
    }

    /// <summary>Creates and starts a projectile of the rule-moved family; none if that fails.</summary>
    public static EntityHandle Launch(
        Frame f,
        ProjectileType type,
        FixedVector2 position,
        FixedVector2 velocity,
        EntityHandle source,
        int teamIndex,
        ProjectileTriggerBasedArgs? args = null)
    {
        // A null result does not match the pattern, so a failed spawn ends here and only a
        // complete entity reaches InitOnSpawn, after OnCreate has run.
        if (SpawnProjectile<ProjectileTriggerBased>(f, type, position, source) is not var (entity, asset))
            return EntityHandle.None;

        asset.InitOnSpawn(f, entity, velocity, teamIndex, args);
        return entity;
    }

    public void OnCollisionEnter2D(Frame f, CollisionInfo collision)
    {
        if (!f.Has<Projectile>(collision.entity))
            return;

        // Taken by reference so that what the hook changes stays in the component. Only the
        // contact's own entity is looked at, not the other side.
        ref var projectile = ref f.Get<Projectile>(collision.entity);
        projectile.GetAsset(f)?.OnCollisionEnter2D(f, collision, ref projectile);
    }

    public void OnTriggerEnter2D(Frame f, TriggerInfo contact)
    {
        if (!f.Has<Projectile>(contact.entity))
            return;

        // If the asset cannot be found, the contact is dropped without a log entry, as it is for
        // collisions and updates.
        ref var projectile = ref f.Get<Projectile>(contact.entity);
        projectile.GetAsset(f)?.OnTriggerEnter2D(f, contact, ref projectile);
    }

    protected override void Update(Frame f, EntityHandle entity, ref Projectile projectile) =>
        projectile.GetAsset(f)?.OnUpdate(f, entity, ref projectile);
}
