namespace FloppyFray.Simulation;

/// <summary>The running state of a projectile, by what moves it.</summary>
[Union(823)]
public partial struct ProjectileData
{
    public partial ref ProjectileData_TriggerBased triggerBased { get; }
    public partial ref ProjectileData_PhysicsBased physicsBased { get; }
}

/// <summary>A projectile that rules move and that hits by overlapping.</summary>
[State(617)]
public partial struct ProjectileData_TriggerBased
{
    public int targetLayerMask;
    public FixedPoint angularVelocity;
    public FixedVector2 velocity;
    public ProjectileTriggerUnion data;
}

/// <summary>A projectile that flies and bounces as a body.</summary>
[State(599)]
public partial struct ProjectileData_PhysicsBased
{
    public int colliderLayer;
    public int teamIndex;
    public ProjectilePhysicsUnion data;
}

/// <summary>What only one kind of trigger projectile has.</summary>
[Union(829)]
public partial struct ProjectileTriggerUnion
{
    public partial ref ProjectileData_Icicle icicle { get; }
    public partial ref ProjectileData_Shuriken shuriken { get; }
    public partial ref ProjectileData_Snowball snowball { get; }
    public partial ref ProjectileData_PirateBullet pirateBullet { get; }
}

/// <summary>How cold an icicle is.</summary>
[State(593)]
public partial struct ProjectileData_Icicle
{
    public FixedPoint temperature;
}

/// <summary>When a shuriken splits, and whose its pieces will be.</summary>
[State(607)]
public partial struct ProjectileData_Shuriken
{
    public int teamIndex;
    public EntityHandle damageSource;
    public FixedPoint splitTimer;
}

/// <summary>Whether a snowball is a special attack.</summary>
[State(613)]
public partial struct ProjectileData_Snowball
{
    public bool isCharged;
}

/// <summary>Whether a pirate's bullet burns.</summary>
[State(601)]
public partial struct ProjectileData_PirateBullet
{
    public bool isOnFire;
}

/// <summary>What only one kind of physical projectile has.</summary>
[Union(827)]
public partial struct ProjectilePhysicsUnion
{
    public partial ref ProjectileData_Grenade grenade { get; }
}

/// <summary>Whether a grenade is a special attack.</summary>
[State(587)]
public partial struct ProjectileData_Grenade
{
    public bool isCharged;
}
