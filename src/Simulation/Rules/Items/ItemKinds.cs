namespace FloppyFray.Simulation;

/// <summary>Heals.</summary>
public sealed class ItemAsset_Medkit : ItemAsset
{
    public int healingAmount;

    protected override void Give(Frame f, EntityHandle fighter) => Attributes.TryHeal(f, fighter, healingAmount);
}

/// <summary>Speeds a fighter up for a while; a second one does not add to the first.</summary>
public sealed class ItemAsset_Booster : ItemAsset
{
    public FixedPoint speedModifier;
    public FixedPoint duration;

    public override void InitItem(Frame f, ref Item item, EntityHandle entity)
    {
        base.InitItem(f, ref item, entity);
        item.data.booster.timer = 0;
    }

    protected override void Give(Frame f, EntityHandle fighter) => AttributeSystem.ModifyAttribute(
        f, fighter, AttributeType.Speed, ModifierAppliance.TemporaryGreatestOnly, ModifierOperation.Add,
        speedModifier, duration);
}

/// <summary>Allows a second jump for a while.</summary>
public sealed class ItemAsset_DoubleJump : ItemAsset
{
    public FixedPoint duration;

    protected override void Give(Frame f, EntityHandle fighter)
    {
        if (f.TryGet(fighter, out Effects effects) && !effects.HasEffect(f, EffectType.DoubleJump))
            Effects.Add(f, fighter, EffectType.DoubleJump, duration);
    }
}

/// <summary>Makes a fighter hit harder for a while.</summary>
public sealed class ItemAsset_DamageBoost : ItemAsset
{
    public FixedPoint duration;
    public FixedPoint modifier;

    protected override void Give(Frame f, EntityHandle fighter) => AttributeSystem.ModifyAttribute(
        f, fighter, AttributeType.Strength, ModifierAppliance.Temporary, ModifierOperation.Add, modifier, duration);
}

/// <summary>Makes a fighter's weapons reload faster for a while.</summary>
public sealed class ItemAsset_RapidFire : ItemAsset
{
    public FixedPoint duration;
    public FixedPoint modifier;

    protected override void Give(Frame f, EntityHandle fighter) => AttributeSystem.ModifyAttribute(
        f, fighter, AttributeType.Cooldown, ModifierAppliance.Temporary, ModifierOperation.Add, modifier, duration);
}
