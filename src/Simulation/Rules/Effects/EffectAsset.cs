namespace FloppyFray.Simulation;

/// <summary>What a kind of status effect does.</summary>
public abstract class EffectAsset : Asset
{
    public EffectType effectType;

    /// <summary>Runs each time the effect is put on, also when it then merges into a running one.</summary>
    public virtual void Init(Frame f, EntityHandle entity, EffectData data)
    {
    }

    public virtual void Tick(Frame f, EntityHandle entity, EffectData data)
    {
    }

    public virtual void OnRemove(Frame f, EntityHandle entity, EffectData data)
    {
    }

    public virtual void Merge(Frame f, EntityHandle entity, ref EffectData oldEffect, EffectData newEffect)
    {
    }
}

/// <summary>Hurts for as long as it lasts.</summary>
public sealed class EffectAsset_Burn : EffectAsset
{
    public FixedPoint burnDamagePerSecond;

    public override void Tick(Frame f, EntityHandle entity, EffectData data) =>
        Attributes.TryDamage(f, entity, DamageType.Effect, EntityHandle.None, burnDamagePerSecond * f.DeltaTime);

    public override void Merge(Frame f, EntityHandle entity, ref EffectData oldEffect, EffectData newEffect) =>
        oldEffect.ttl = FixedMath.Max(oldEffect.ttl, newEffect.ttl);
}

/// <summary>Slows down; of several, only the strongest counts.</summary>
public sealed class EffectAsset_FrostySlow : EffectAsset
{
    public override void Init(Frame f, EntityHandle entity, EffectData data) => AttributeSystem.ModifyAttribute(
        f, entity, AttributeType.Slowness, ModifierAppliance.TemporaryGreatestOnly, ModifierOperation.Add,
        data.data.frostySlow.slowness, data.ttl);

    public override void Merge(Frame f, EntityHandle entity, ref EffectData oldEffect, EffectData newEffect) =>
        oldEffect.ttl = FixedMath.Max(oldEffect.ttl, newEffect.ttl);
}

/// <summary>Strengthens; several stack, each for its own time.</summary>
public sealed class EffectAsset_Rage : EffectAsset
{
    public override void Init(Frame f, EntityHandle entity, EffectData data) => AttributeSystem.ModifyAttribute(
        f, entity, AttributeType.Strength, ModifierAppliance.Temporary, ModifierOperation.Add,
        data.data.rage.strengthModifier, data.ttl);
}

/// <summary>Blocks all damage by being there.</summary>
public sealed class EffectAsset_Invincible : EffectAsset;

/// <summary>Allows a second jump by being there.</summary>
public sealed class EffectAsset_DoubleJump : EffectAsset;
