namespace FloppyFray.Simulation;

/// <summary>A fighter: its limbs, its weapons and what it is in the middle of doing.</summary>
[Component(73)]
public partial struct Stickman
{
    [Runtime] public int jumpCount;
    [Runtime] public bool wasAlive;
    [Runtime] public FrameList<EntityHandle> weapons;
    [Runtime] public EntityHandle actorRef;
    [Runtime] public EntityHandle glacierRef;
    [Runtime] public EntityHandle lastActorThatDamaged;
    [Runtime] public FixedPoint distanceTraveled;
    [Runtime] public FixedPoint freezeTimer;
    [Runtime] public FixedPoint jumpCharge;
    [Runtime] public FixedPoint jumpCooldown;
    [Runtime] public FixedPoint lastDamageFromPlayerTimer;
    [Runtime] public FixedPoint stat_DamageDealt;
    [Runtime] public FixedPoint stat_DamageTaken;
    [Runtime] public FixedPoint ultimateCharge;
    [Runtime] public FixedVector2 prevSpinePosition;
    public InlineArray11<LimbInfo> limbs;
}

/// <summary>One rigid part of a fighter, and the pose it is being pulled towards.</summary>
[Component(43)]
public partial struct Limb
{
    public LimbType limbType;
    [Runtime] public AssetRef<LimbConfig> configRef;
    public EntityHandle parentEntityRef;
    public EntityHandle stickmanEntityRef;
    [Runtime] public FixedPoint springAngle;
    [Runtime] public FixedPoint springDamper;
    [Runtime] public FixedPoint springForce;
    [Runtime] public FixedPoint stabilizeForce;
    [Runtime] public FixedVector2 stabilizeDir;
}

/// <summary>Health and the other numbers that modifiers can change.</summary>
[Component(4)]
public partial struct Attributes
{
    public FrameDictionary<AttributeType, AttributeData> attributesDict;
}

/// <summary>Passes damage and healing on to another entity, as a limb does to its fighter.</summary>
[Component(5)]
public partial struct AttributesProxy
{
    public EntityHandle target;
}

/// <summary>The status effects now running on an entity.</summary>
[Component(19)]
public partial struct Effects
{
    public FrameList<EffectData> effects;
}

/// <summary>Passes status effects on to another entity.</summary>
[Component(20)]
public partial struct EffectsProxy
{
    [Runtime] public EntityHandle proxyTargetEntity;
}

/// <summary>Brings a dead fighter back when its time runs out.</summary>
[Component(62)]
public partial struct ReviveStickman
{
    public FixedPoint timeLeft;
}

/// <summary>The entities that move along when this one is teleported.</summary>
[Component(76)]
public partial struct Teleportable
{
    public FrameList<EntityHandle> children;
}

/// <summary>An entity that moves along when its parent is teleported.</summary>
[Component(77)]
public partial struct TeleportableChild
{
    public EntityHandle parentEntity;
}
