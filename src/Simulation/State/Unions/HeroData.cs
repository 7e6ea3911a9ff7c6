namespace FloppyFray.Simulation;

/// <summary>The running state of a hero's abilities.</summary>
[Union(809)]
public partial struct HeroData
{
    public partial ref HeroData_Default standard { get; }
    public partial ref HeroData_Pirate pirate { get; }
    public partial ref HeroData_Ninja ninja { get; }
    public partial ref HeroData_Miner miner { get; }
    public partial ref HeroData_Robot0 robot0 { get; }
}

/// <summary>The default hero remembers nothing.</summary>
[State(443)]
public partial struct HeroData_Default;

/// <summary>The pirate's stock of barrels.</summary>
[State(461)]
public partial struct HeroData_Pirate
{
    public int barrels;
    public FixedPoint gainBarrelTimer;
}

/// <summary>The ninja remembers nothing.</summary>
[State(457)]
public partial struct HeroData_Ninja;

/// <summary>The cart the miner is riding.</summary>
[State(449)]
public partial struct HeroData_Miner
{
    public EntityHandle currentMinecartRef;
}

/// <summary>The robot's laser.</summary>
[State(463)]
public partial struct HeroData_Robot0
{
    public FixedPoint laserChargeTime;
    public FixedPoint laserTimer;
    public FixedVector2 laserDir;
}
