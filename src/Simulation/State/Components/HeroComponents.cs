namespace FloppyFray.Simulation;

/// <summary>A fighter's hero and the state of its abilities.</summary>
[Component(36)]
public partial struct Hero
{
    public HeroType heroType;
    public HeroData data;
}

/// <summary>The rock that the astronaut calls down.</summary>
[Component(3)]
public partial struct Asteroid
{
    [Runtime] public int summonerTeamIndex;
    [Runtime] public EntityHandle summonerStick;
    public FixedPoint damage;
    public FixedPoint explosionForce;
    public FixedPoint explosionRadius;
    public FixedPoint speed;
    public FixedVector2 spawnAngleMinMax;
    public FixedVector2 spawnDstMinMax;
}

/// <summary>The cart that the miner rides.</summary>
[Component(49)]
public partial struct Minecart
{
    [Runtime] public bool didClear;
    [Runtime] public bool didInit;
    public AssetRef<EntityPrototype> wheelPrototype;
    [Runtime] public EntityHandle attachedStickman;
    [Runtime] public InlineArray2<EntityHandle> wheels;
    public FixedPoint collisionDamage;
    public FixedPoint jumpSpeed;
    public FixedPoint minCollisionDamage;
    public FixedPoint rideSpeed;
    public FixedVector2 stickAttachPoint;
    public InlineArray2<MinecartWheelInfo> wheelInfos;
    public Timer jumpTimer;
}

/// <summary>Marks a wheel of a minecart.</summary>
[Component(50)]
public partial struct MinecartWheel;

/// <summary>A powder keg that the pirate has thrown.</summary>
[Component(53)]
public partial struct PirateBarrel
{
    [Runtime] public EntityHandle pirateOwnerEntity;
    public FixedPoint chainExplodeTime;
    [Runtime] public FixedPoint explodeTimer;
}

/// <summary>A barrage that falls in waves.</summary>
[Component(54)]
public partial struct PirateCannonballRain
{
    public int cannoballWavesToSpawn;
    public FixedPoint radius;
    public FixedPoint spawnTimer;
}
