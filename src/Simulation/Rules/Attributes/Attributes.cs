/*
 * Routes damage and healing to the entity that holds the attributes, following a proxy if there is
 * one. The public Try methods find the receiver, then Damage or Heal changes Health through Add
 * and raises the signals. Get hands out a reference, and writing through that raises no
 * OnAttributeChanged.
 */
namespace FloppyFray.Simulation;

public partial struct Attributes
{
    public static bool HasAttributesOrProxy(Frame f, EntityHandle entity) =>
        f.Has<AttributesProxy>(entity) || f.Has<Attributes>(entity);

    /// <summary>Hurts whoever the target stands for. False if that is nothing that can be hurt.</summary>
    public static bool TryDamage(Frame f, EntityHandle target, ref DamageArgs damage)
    {
        // Noted before the lookup, because from there on only the receiver is passed along with
        // the damage.
        if (f.Has<AttributesProxy>(target))
            damage.proxySource = target;
        if (!TryFindReceiver(f, target, out var receiver))
            return false;

        // Damage takes a copy, so the caller sees proxySource set but not the amount after
        // scaling.
        Damage(f, receiver, damage);
        return true;
    }

    /// <inheritdoc cref="TryDamage(Frame, EntityHandle, ref DamageArgs)"/>
    public static bool TryDamage(Frame f, EntityHandle target, DamageType type, EntityHandle source, FixedPoint amount)
    {
        var damage = new DamageArgs { type = type, source = source, damage = amount };
        return TryDamage(f, target, ref damage);
    }

    public static bool TryHeal(Frame f, EntityHandle target, FixedPoint amount)
    {
        if (!TryFindReceiver(f, target, out var receiver))
            return false;

        Heal(f, receiver, amount);
        return true;
    }

    /// <summary>The attribute in place. A missing one is logged, and changes to its stand-in are lost.</summary>
    public readonly ref AttributeData Get(Frame f, AttributeType type) =>
        ref Check(f, type) ? ref f.Resolve(attributesDict)[type] : ref new StrongBox<AttributeData>().Value;

    public readonly void Add(Frame f, EntityHandle entity, AttributeType type, FixedPoint value)
    {
        if (!Check(f, type))
            return;

        ref var attribute = ref Get(f, type);
        // A copy of the struct, so the signal can compare: Health 5 with minimum 0 and value -8
        // reports 5 and 0.
        var before = attribute;
        attribute.Add(value);
        f.Signals.OnAttributeChanged(entity, type, before, attribute);
    }

    /// <summary>
    /// An entity without Health counts as not alive, and nothing is logged.
    /// </summary>
    public readonly bool IsAlive(Frame f) =>
        f.Resolve(attributesDict).TryGetValue(AttributeType.Health, out var health) && !health.isZero;

    /// <summary>
    /// Follows one proxy only, not a chain. A proxy whose target lacks Attributes is logged; a
    /// plain target without them just gives false.
    /// </summary>
    private static bool TryFindReceiver(Frame f, EntityHandle target, out EntityHandle receiver)
    {
        var isProxy = f.TryGet(target, out AttributesProxy proxy);
        receiver = isProxy ? proxy.target : target;
        if (isProxy && !f.Has<Attributes>(receiver))
            SimulationLog.Error($"The attributes proxy of {target} leads nowhere.");
        return f.Has<Attributes>(receiver);
    }

    /// <summary>
    /// Invincibility ends it before any signal. Otherwise the amount is scaled by Strength, 10 at
    /// 1.5 giving 15, and OnPreDamage handlers may then change it, so the check for zero has to
    /// come after them.
    /// </summary>
    private static void Damage(Frame f, EntityHandle receiver, DamageArgs damage)
    {
        if (f.TryGet(receiver, out Effects effects) && effects.HasEffect(f, EffectType.Invincible))
            return;

        var healthBefore = AttributeSystem.GetAttribute(f, receiver, AttributeType.Health);
        damage.damage *= AttributeSystem.GetFactor(f, StrengthHolder(f, damage.source), AttributeType.Strength);
        f.Signals.OnPreDamage(receiver, ref damage);
        if (damage.damage <= 0)
            return;

        ref var attributes = ref f.Get<Attributes>(receiver);
        attributes.Add(f, receiver, AttributeType.Health, -damage.damage);
        // Reports the full amount, not the health lost: a hit of 8 on Health 5 still says 8.
        f.Signals.OnDamage(receiver, ref attributes, healthBefore, damage);
    }

    private static void Heal(Frame f, EntityHandle receiver, FixedPoint amount)
    {
        var healthBefore = AttributeSystem.GetAttribute(f, receiver, AttributeType.Health);
        ref var attributes = ref f.Get<Attributes>(receiver);
        attributes.Add(f, receiver, AttributeType.Health, amount);
        f.Signals.OnHeal(receiver, ref attributes, healthBefore, amount);
    }

    /// <summary>
    /// Strength belongs to the fighter, so a weapon leads to its owner and a limb to its body; any
    /// other source stands for itself.
    /// </summary>
    private static EntityHandle StrengthHolder(Frame f, EntityHandle source)
    {
        if (UtilsSystem.FindWeaponInDamageSource(f, source, out var weapon))
            return f.Get<Weapon>(weapon).stickOwner;
        return f.TryGet(source, out Limb limb) ? limb.stickmanEntityRef : source;
    }

    private readonly bool Check(Frame f, AttributeType type)
    {
        var isPresent = f.Resolve(attributesDict).ContainsKey(type);
        if (!isPresent)
            SimulationLog.Error($"No attribute '{type}' found to modify");
        return isPresent;
    }
}
