namespace FloppyFray.Simulation;

/// <summary>Which entity plays which limb.</summary>
[State(521)]
public partial struct LimbInfo
{
    public LimbType type;
    public EntityHandle limbRef;
}

/// <summary>An attribute's value, its limits and the modifiers acting on it.</summary>
[State(307)]
public partial struct AttributeData
{
    public FrameList<AttributeModifier> modifiers;
    public FixedPoint maxValue;
    public FixedPoint minValue;
    public FixedPoint startValue;
    public FixedPoint value;
}

/// <summary>A change to an attribute, made once or over time.</summary>
[State(311)]
public partial struct AttributeModifier
{
    public ModifierAppliance appliance;
    public ModifierOperation operation;
    public FixedPoint amount;
    public FixedPoint duration;
    public FixedPoint timer;
}

/// <summary>A running status effect.</summary>
[State(367)]
public partial struct EffectData
{
    public EffectType type;
    [Runtime] public int uid;
    [Runtime] public EntityHandle entity;
    [Runtime] public FixedPoint ttl;
    [Runtime] public EffectDataUnion data;
}

/// <summary>One hit, as it passes through signals and events.</summary>
[State(337)]
public partial struct DamageArgs
{
    public DamageType type;
    public DamageInfo info;
    public EntityHandle proxySource;
    public EntityHandle source;
    public FixedPoint damage;
}
