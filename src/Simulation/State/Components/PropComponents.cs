namespace FloppyFray.Simulation;

/// <summary>A prop that bursts into debris.</summary>
[Component(9)]
public partial struct Breakable
{
    public BreakableType type;
    public int gibCount;
    public FixedPoint gibSpawnRadius;
}

/// <summary>A piece of debris.</summary>
[Component(34)]
public partial struct Gib
{
    [Runtime] public bool hasInit;
    public bool initOnAdded;
    public FixedPoint lifetime;
    [Runtime] public Timer lifetimeTimer;
}

/// <summary>A belt that drags along whatever touches it.</summary>
[Component(12)]
public partial struct Conveyor
{
    public FixedPoint velocity;
}

/// <summary>Throws out a new entity at intervals.</summary>
[Component(21)]
public partial struct EntitySpawner
{
    public bool startReady;
    public AssetRef<EntityPrototype> prototype;
    public FixedPoint force;
    public FixedPoint spawnDelay;
    [Runtime] public Timer spawnTimer;
}

/// <summary>A trigger that sets fighters alight.</summary>
[Component(24)]
public partial struct FireArea
{
    [Runtime] public int fireTargetMask;
    public FixedPoint burnDuration;
}

/// <summary>Marks a trigger as water.</summary>
[Component(83)]
public partial struct Water;

/// <summary>A body that water carries.</summary>
[Component(27)]
public partial struct FloatingBody
{
    public int rayCount;
    public FixedPoint pushUpForce;
}

/// <summary>A trigger that blows bodies along its up direction.</summary>
[Component(28)]
public partial struct ForceArea
{
    public FixedPoint force;
}

/// <summary>A trigger that launches whatever enters it.</summary>
[Component(42)]
public partial struct JumpPad
{
    public FixedPoint force;
}

/// <summary>Spikes that shoot out and draw back.</summary>
[Component(71)]
public partial struct Spikes
{
    [Runtime] public bool isEmerged;
    [Runtime] public bool isInTransition;
    [Runtime] public FrameDictionary<EntityHandle, FixedPoint> stickmanCooldowns;
    public FixedPoint damage;
    public FixedPoint damageRate;
    public FixedPoint emersionDistance;
    public FixedPoint emersionDuration;
    public FixedPoint emersionRate;
    public FixedPoint slowdownAmount;
    public FixedPoint startOffset;
    [Divisor] public FixedPoint transitionDuration;
    [Runtime] public FixedVector2 origin;
    [Runtime] public Timer damageTimer;
    [Runtime] public Timer emersionTimer;
    [Runtime] public Timer transitionTimer;
}

/// <summary>A cannon that fires along its right direction at intervals.</summary>
[Component(72)]
public partial struct StaticCannon
{
    public ProjectileType projectileType;
    public FixedPoint damage;
    public FixedPoint projectileSpeed;
    public FixedPoint reloadDuration;
    [Runtime] public Timer reloadTimer;
}
