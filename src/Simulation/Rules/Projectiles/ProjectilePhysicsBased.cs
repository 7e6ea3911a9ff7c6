namespace FloppyFray.Simulation;

/// <summary>Which of its team's layers a thrown body takes.</summary>
public readonly record struct PhysicsProjectileArgs(PhysicsProjectileArgs.CollisionLayerGroup collisionLayerGroup)
{
    public enum CollisionLayerGroup
    {
        None = 0,
        Weapon = 1,
        Team = 2,
    }
}

/// <summary>A projectile that is a body like any other.</summary>
public abstract class ProjectilePhysicsBased : ProjectileAsset
{
    /// <summary>Seconds by which a fuse beats the projectile's own end.</summary>
    private static readonly FixedPoint FuseMargin = FixedPoint.FromRaw(3275); // ≈ 0.05

    public void InitPhysicsBased(
        Frame f, EntityHandle entity, FixedVector2 speed, int teamIndex, PhysicsProjectileArgs args)
    {
        ref var data = ref f.Get<Projectile>(entity).data.physicsBased;
        data.teamIndex = teamIndex;
        data.colliderLayer = args.collisionLayerGroup switch
        {
            PhysicsProjectileArgs.CollisionLayerGroup.Team => GameUtilsSystem.GetTeamLayer(f, teamIndex),
            PhysicsProjectileArgs.CollisionLayerGroup.Weapon => GameUtilsSystem.GetWeaponLayer(f, teamIndex),
            _ => GameUtilsSystem.GetDefaultLayer(f),
        };
        f.SetLayer(entity, data.colliderLayer);
        f.Get<PhysicsCollider>(entity).reports = ContactReports.CollisionEnter;

        if (f.Has<PhysicsBody>(entity))
            f.Get<PhysicsBody>(entity).velocity = speed;
        else
            SimulationLog.Error($"The projectile {type} has no body to throw.");
    }

    protected static int TeamOf(Frame f, EntityHandle entity) => f.Get<Projectile>(entity).data.physicsBased.teamIndex;

    /// <summary>Makes it go off on touching an enemy or the arena, or else when its fuse ends.</summary>
    protected ref Explosive Arm(Frame f, EntityHandle entity)
    {
        if (f.Add<Explosive>(entity))
            SimulationLog.Error($"The projectile {type} has no Explosive.");

        ref var explosive = ref f.Get<Explosive>(entity);
        explosive.explosionLayerMask = GameUtilsSystem.GetBlastMask(f, TeamOf(f, entity));
        explosive.explodeOnCollisionLayerMask = explosive.explosionLayerMask;
        explosive.damageSource = entity;
        explosive.ttl = timeToLive - FuseMargin;
        return ref explosive;
    }
}
