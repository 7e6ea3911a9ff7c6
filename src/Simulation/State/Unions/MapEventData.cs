namespace FloppyFray.Simulation;

/// <summary>The running state of an arena event.</summary>
[Union(821)]
public partial struct MapEventData
{
    public partial ref MapEventData_Tornado tornado { get; }
    public partial ref MapEventData_MeteorRain meteorRain { get; }
    public partial ref MapEventData_GravityChange gravityChange { get; }
    public partial ref MapEventData_Flood flood { get; }
}

/// <summary>The tornadoes now crossing the arena.</summary>
[State(557)]
public partial struct MapEventData_Tornado
{
    public FrameList<EntityHandle> activeTornadoes;
}

/// <summary>The time until the next meteor.</summary>
[State(547)]
public partial struct MapEventData_MeteorRain
{
    public Timer meteorTimer;
}

/// <summary>Marks the event as a change of gravity.</summary>
[State(541)]
public partial struct MapEventData_GravityChange;

/// <summary>The water that a flood moves, and how far it has risen.</summary>
[State(523)]
public partial struct MapEventData_Flood
{
    public bool shouldLower;
    public FrameList<EntityHandle> waterEntities;
    public FixedPoint waterLevel;
}
