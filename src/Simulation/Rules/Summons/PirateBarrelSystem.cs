/*
 * Damage can set a barrel off in two ways. A hit from a barrel of the same owner starts a
 * countdown that Update runs down, while a projectile, explosion or effect traced to the owner
 * explodes it at once. Other damage triggers neither.
 */
namespace FloppyFray.Simulation;

/// <summary>Sets a barrel off when its owner shoots it, or shortly after another of his blows up nearby.</summary>
public sealed class PirateBarrelSystem : SimulationSystem<PirateBarrel>, ISignalOnDamage
{
    public void OnDamage(
        Frame f, EntityHandle entity, ref Attributes attributes, AttributeData oldHealthData, DamageArgs args)
    {
        if (!f.Has<PirateBarrel>(entity))
            return;

        ref var barrel = ref f.Get<PirateBarrel>(entity);
        if (f.TryGet(args.source, out PirateBarrel sibling) && sibling.pirateOwnerEntity == barrel.pirateOwnerEntity)
        {
            barrel.explodeTimer = barrel.chainExplodeTime;
        }
        else if (args.type is DamageType.Projectile or DamageType.Explosion or DamageType.Effect
            && args.FindSourceStickman(f, out var shooter) && shooter == barrel.pirateOwnerEntity)
        {
            ExplosiveSystem.Explode(f, entity);
        }
    }

    protected override void Update(Frame f, EntityHandle entity, ref PirateBarrel barrel)
    {
        // Zero or less means that no countdown is running; without the first test, idle barrels
        // would explode on their first update.
        if (barrel.explodeTimer > 0 && (barrel.explodeTimer -= f.DeltaTime) <= 0)
            ExplosiveSystem.Explode(f, entity);
    }
}
