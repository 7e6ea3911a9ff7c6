/*
 * Base of the projectile kinds, holding their shared settings and the hooks that ProjectileSystem
 * calls on creation, on each tick and on contacts. The hooks do nothing by default, except
 * OnCreate.
 */
namespace FloppyFray.Simulation;

/// <summary>What a kind of projectile does.</summary>
public abstract class ProjectileAsset : Asset
{
    public AssetRef<EntityPrototype> prototype;
    public ProjectileType type;

    /// <summary>In seconds.</summary>
    public FixedPoint timeToLive;

    public FixedPoint damage;

    /// <summary>
    /// An override that leaves out the base call gives the projectile no DestroyTimer from
    /// timeToLive.
    /// </summary>
    public virtual void OnCreate(Frame f, EntityHandle entity, ref Projectile projectile) =>
        f.Set(entity, new DestroyTimer(timeToLive));

    public virtual void OnUpdate(Frame f, EntityHandle entity, ref Projectile projectile)
    {
    }

    public virtual void OnCollisionEnter2D(Frame f, in CollisionInfo collision, ref Projectile projectile)
    {
    }

    public virtual void OnTriggerEnter2D(Frame f, TriggerInfo contact, ref Projectile projectile)
    {
    }
}
