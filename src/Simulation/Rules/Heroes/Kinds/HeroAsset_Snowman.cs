namespace FloppyFray.Simulation;

/// <summary>Slows whoever he hits, and throws a fan of snowballs.</summary>
public sealed class HeroAsset_Snowman : ReleaseToUseHeroAsset
{
    /// <summary>Degrees by which a snowball may stray from its place in the fan.</summary>
    private const int Jitter = 10;

    /// <summary>In seconds.</summary>
    public FixedPoint slownessDuration;

    public FixedPoint slownessValue;

    /// <summary>The fan's two edges, in degrees from straight up.</summary>
    public FPRange snowballsAngle;

    public FPRange snowballsSpeed;
    public IntRange snowballsCount;

    public override void OnDealingDamage(Frame f, EntityHandle entity, EntityHandle victim, ref DamageArgs damage)
    {
        var frost = new EffectData { type = EffectType.FrostySlow, ttl = slownessDuration };
        frost.data.frostySlow.slowness = slownessValue;
        Effects.Add(f, victim, frost);
    }

    public override void OnUltimateUsed(Frame f, EntityHandle entity, ref Hero hero, in Stickman stick, in Actor actor)
    {
        var head = stick.GetLimb(f, LimbType.Head).Transform.position;
        var count = snowballsCount.GetValue(f);
        for (var i = 0; i < count; i++)
        {
            var degrees = f.Rng.Next(-Jitter, Jitter) + snowballsAngle.Lerp((FixedPoint)i / Math.Max(count - 1, 1));
            var direction = FixedVector2.Rotate(FixedVector2.Up, degrees * FixedMath.Deg2Rad);
            var velocity = direction * snowballsSpeed.GetValue(f);
            ProjectileSystem.Launch(f, ProjectileType.Snowball, head, velocity, entity, stick.GetTeamIndex(f));
        }
    }
}
