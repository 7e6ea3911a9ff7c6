/*
 * Scales the explosion damage that the hero takes, and answers a released ultimate by creating a
 * cart, moving it to the rider's spine and joining the two with a hinge. The hero's data and the
 * cart then refer to each other, and a timer on the cart limits its life.
 */
namespace FloppyFray.Simulation;

/// <summary>Shrugs off explosions, and rides a minecart.</summary>
public sealed class HeroAsset_Miner : ReleaseToUseHeroAsset
{
    /// <summary>Radians by which the rider may lean in his seat.</summary>
    private static readonly FixedPoint MaxLean = FixedPoint.FromRaw(3275); // ≈ 0.05

    /// <summary>The share of an explosion's damage that he takes.</summary>
    public FixedPoint explosionDamageReceivePercent;

    public AssetRef<EntityPrototype> minecartPrototype;

    /// <summary>In seconds.</summary>
    public FixedPoint minecartDuration = 10;

    public override void OnTakingDamage(Frame f, EntityHandle entity, ref DamageArgs damage)
    {
        // With a share of 0.25, a blast of 200 lands as 50; other damage types pass unchanged.
        if (damage.type == DamageType.Explosion)
            damage.damage *= explosionDamageReceivePercent;
    }

    public override void OnUltimateUsed(Frame f, EntityHandle entity, ref Hero hero, in Stickman stick, in Actor actor)
    {
        // One cart at a time: while one is recorded, no second is made.
        if (!hero.data.miner.currentMinecartRef.IsNone)
            return;

        var cart = f.Create(minecartPrototype);
        if (!f.Has<Minecart>(cart))
        {
            SimulationLog.Error("The miner's cart has no Minecart.");
            return;
        }

        var spine = stick.GetLimb(f, LimbType.Spine0);
        ref var minecart = ref f.Get<Minecart>(cart);
        f.SetLayer(cart, stick.GetTeamLayer(f));
        // The cart must be in place before the hinge is added, or the joint would start out
        // stretched.
        Minecart.Teleport(f, cart, spine.Transform.position);
        spine.Joints.Add(Joint.Hinge(cart, FixedVector2.Zero, minecart.stickAttachPoint).WithLimits(-MaxLean, MaxLean));

        hero.data.miner.currentMinecartRef = cart;
        minecart.attachedStickman = entity;
        f.Set(cart, new DestroyTimer(minecartDuration));
    }
}
