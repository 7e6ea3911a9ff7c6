namespace FloppyFray.Simulation;

/// <summary>What a hero does: a passive ability, and an ultimate that charges over time.</summary>
public abstract class HeroAsset : Asset, GameConfig.ITypedAssetDBItem<HeroType>
{
    public HeroType heroType;

    /// <summary>The share of a full charge gained each second.</summary>
    public FixedPoint ultimateRechargeRate;

    /// <summary>A fighter's hero. Null without complaint for an undefined one, which any peer may name.</summary>
    public static HeroAsset? Of(Frame f, EntityHandle fighter) =>
        f.TryGet(fighter, out Hero hero) && f.Config.heroAssetDB.Contains(hero.heroType)
            ? f.Config.heroAssetDB.GetAsset(hero.heroType)
            : null;

    public HeroType GetAssetType() => heroType;

    /// <summary>Runs once, when the fighter has its body but no weapon yet.</summary>
    public virtual void Init(Frame f, EntityHandle entity, ref Hero hero)
    {
    }

    public virtual void Tick(Frame f, EntityHandle entity, ref Hero hero) =>
        f.Get<Stickman>(entity).AddUltimateCharge(f, entity, ultimateRechargeRate * f.DeltaTime);

    public virtual void OnUltimateUsed(Frame f, EntityHandle entity, ref Hero hero, in Stickman stick, in Actor actor)
    {
    }

    /// <summary>Changes a hit that is about to land on one of this hero's limbs.</summary>
    public virtual void OnTakingDamage(Frame f, EntityHandle entity, ref DamageArgs damage)
    {
    }

    /// <summary>Changes a hit that this hero is about to land on a fighter.</summary>
    public virtual void OnDealingDamage(Frame f, EntityHandle entity, EntityHandle victim, ref DamageArgs damage)
    {
    }

    /// <summary>Spends a full charge when the ultimate stick is let go.</summary>
    protected void TickDefaultUltimateJoystickLogic(Frame f, EntityHandle entity, ref Hero hero)
    {
        ref var stick = ref f.Get<Stickman>(entity);
        ref var actor = ref stick.GetActor(f);
        if (!stick.UltimateIsCharged || !actor.ReleasedUltimateJoystick)
            return;

        stick.UseUltimate(f, entity);
        OnUltimateUsed(f, entity, ref hero, stick, actor);
    }

    /// <summary>Scales an attribute for good, along with its ceiling so that nothing clamps the gain away.</summary>
    protected static void ScaleAttribute(Frame f, EntityHandle entity, AttributeType type, FixedPoint factor)
    {
        ref var attribute = ref f.Get<Attributes>(entity).Get(f, type);
        attribute.startValue *= factor;
        attribute.value *= factor;
        attribute.maxValue *= factor;
    }
}

/// <summary>A hero whose ultimate goes off when the stick is let go with a full charge.</summary>
public abstract class ReleaseToUseHeroAsset : HeroAsset
{
    public override void Tick(Frame f, EntityHandle entity, ref Hero hero)
    {
        base.Tick(f, entity, ref hero);
        TickDefaultUltimateJoystickLogic(f, entity, ref hero);
    }
}
