namespace FloppyFray.Simulation;

/// <summary>Has more health, and flies into a rage.</summary>
public sealed class HeroAsset_Default : ReleaseToUseHeroAsset
{
    /// <summary>The share by which health grows: 0.1 is a tenth more.</summary>
    public FixedPoint healthModifier = FixedPoint.FromRaw(72089); // ≈ 1.1

    /// <summary>Added to strength while the rage lasts.</summary>
    public FixedPoint ragePower = 1;

    /// <summary>In seconds.</summary>
    public FixedPoint ragePowerDuration = 2;

    public override void Init(Frame f, EntityHandle entity, ref Hero hero) =>
        ScaleAttribute(f, entity, AttributeType.Health, 1 + healthModifier);

    public override void OnUltimateUsed(Frame f, EntityHandle entity, ref Hero hero, in Stickman stick, in Actor actor)
    {
        var rage = new EffectData { type = EffectType.Rage, ttl = ragePowerDuration };
        rage.data.rage.strengthModifier = ragePower;
        Effects.Add(f, entity, rage);
    }
}
