/*
 * Sets up a thrown grenade through InitGrenade, which must follow InitPhysicsBased because arming
 * reads the team stored there. Collisions here only raise an event; going off is left to the
 * Explosive that Arm fills in.
 */
namespace FloppyFray.Simulation;

/// <summary>A grenade; a charged one is stronger and bouncier.</summary>
public sealed class ProjectileAsset_Grenade : ProjectilePhysicsBased
{
    public FixedPoint chargedDamage;
    public PhysicsMaterial bouncyMaterial;

    public void InitGrenade(Frame f, EntityHandle entity, bool isCharged)
    {
        f.Get<Projectile>(entity).data.physicsBased.data.grenade.isCharged = isCharged;
        ref var explosive = ref Arm(f, entity);
        // Arm leaves the damage alone, so an uncharged grenade keeps its Explosive's own, along
        // with its earlier layer and material.
        if (isCharged)
        {
            explosive.damage = chargedDamage;
            f.Get<PhysicsCollider>(entity).material = bouncyMaterial;
            f.SetLayer(entity, GameUtilsSystem.GetTeamLayer(f, TeamOf(f, entity)));
        }

        f.Events.ProjectileGrenade_OnSpawn(entity, isCharged);
    }

    public override void OnCollisionEnter2D(Frame f, in CollisionInfo collision, ref Projectile projectile) =>
        f.Events.ProjectileGrenade_OnCollision(collision.entity, collision);
}
