namespace FloppyFray.Simulation;

/// <summary>Reads and modifies attributes, and lets their modifiers act and expire.</summary>
public sealed class AttributeSystem : SimulationSystem, ISignalOnComponentAdded<Attributes>
{
    /// <summary>Modifiers are looked at once in this many ticks.</summary>
    private const int TickInterval = 15;

    public static bool HasAttribute(Frame f, EntityHandle entity, AttributeType type) =>
        Table(f, entity).ContainsKey(type);

    /// <summary>A copy of the attribute; all zero if the entity lacks it.</summary>
    public static AttributeData GetAttribute(Frame f, EntityHandle entity, AttributeType type) =>
        Table(f, entity).TryGetValue(type, out var attribute) ? attribute : default;

    /// <summary>The value with the greatest of the modifiers that do not stack.</summary>
    public static FixedPoint GetValue(Frame f, EntityHandle entity, AttributeType type)
    {
        var attribute = GetAttribute(f, entity, type);
        var greatest = GetGreatestAbsoluteModifier(f, entity, type);
        if (greatest.amount > 0)
            greatest.Apply(f, ref attribute);
        return attribute.value;
    }

    /// <summary>The value of an attribute that scales something, or 1 for an entity without it.</summary>
    public static FixedPoint GetFactor(Frame f, EntityHandle entity, AttributeType type) =>
        HasAttribute(f, entity, type) ? GetValue(f, entity, type) : 1;

    public static AttributeModifier GetGreatestAbsoluteModifier(Frame f, EntityHandle entity, AttributeType type)
    {
        var greatest = default(AttributeModifier);
        foreach (ref var modifier in f.Resolve(GetAttribute(f, entity, type).modifiers))
        {
            if (modifier.appliance == ModifierAppliance.TemporaryGreatestOnly && modifier.amount > greatest.amount)
                greatest = modifier;
        }

        return greatest;
    }

    /// <summary>Adds a modifier; an entity without the attribute is left alone.</summary>
    public static void ModifyAttribute(
        Frame f,
        EntityHandle entity,
        AttributeType type,
        ModifierAppliance appliance,
        ModifierOperation operation,
        FixedPoint value,
        FixedPoint duration)
    {
        if (!HasAttribute(f, entity, type))
            return;

        Table(f, entity)[type].AddModifier(
            f, new() { appliance = appliance, operation = operation, amount = value, duration = duration });
    }

    public static void AddValue(Frame f, EntityHandle entity, AttributeType type, FixedPoint value) =>
        ModifyAttribute(f, entity, type, ModifierAppliance.OneTime, ModifierOperation.Add, value, 0);

    public void OnAdded(Frame f, EntityHandle entity, ref Attributes attributes)
    {
        foreach (ref var entry in f.Resolve(attributes.attributesDict))
            entry.value.Init(f);
    }

    public override void Update(Frame f)
    {
        if (f.Number % TickInterval != 0)
            return;

        foreach (var entity in f.Filter<Attributes>())
        {
            foreach (ref var entry in Table(f, entity))
                entry.value.Tick(f);
        }
    }

    /// <summary>Seconds between two looks at the modifiers.</summary>
    internal static FixedPoint DeltaTime(Frame f) => f.DeltaTime * TickInterval;

    private static HeapDictionary<AttributeType, AttributeData> Table(Frame f, EntityHandle entity) =>
        f.Resolve(f.TryGet(entity, out Attributes attributes) ? attributes.attributesDict : default);
}
