/*
 * Counts down a star's splitTimer on each tick and, when it runs out, replaces the star with a
 * ring of 6 to 8 new ones that keep its team and damage source.
 */
namespace FloppyFray.Simulation;

/// <summary>A throwing star, which may carry a timer to burst into a ring of stars.</summary>
public sealed class ProjectileAsset_Shuriken : ProjectileTriggerBased
{
    private const int FewestShards = 6;
    private const int MostShards = 8;

    private static readonly FixedPoint FullTurn = FixedMath.Pi * 2;

    public FixedPoint splitThrowSpeed;

    public override void OnUpdate(Frame f, EntityHandle entity, ref Projectile projectile)
    {
        base.OnUpdate(f, entity, ref projectile);

        ref var star = ref projectile.data.triggerBased.data.shuriken;
        // A timer that starts at zero or below means that the star never splits, so this is
        // checked before any time is taken off.
        if (star.splitTimer <= 0)
            return;

        star.splitTimer -= f.DeltaTime;
        if (star.splitTimer <= 0)
            Split(f, entity, star);
    }

    private void Split(Frame f, EntityHandle entity, in ProjectileData_Shuriken star)
    {
        var position = f.Get<Transform2D>(entity).position;
        var count = f.Rng.NextInclusive(FewestShards, MostShards);
        var angle = f.Rng.Next(0, FullTurn);
        // The stars are spread evenly from a random first angle: eight of them lie an eighth of a
        // turn apart.
        for (var i = 0; i < count; i++, angle += FullTurn / count)
        {
            var velocity = FixedVector2.FromAngle(angle) * splitThrowSpeed;
            WeaponAsset_Shuriken.SpawnShuriken(
                f, position, velocity, star.teamIndex, star.damageSource, spawnChild: false);
        }

        f.Events.OnShurikenProjectileSplit(entity);
        f.Destroy(entity);
    }
}
