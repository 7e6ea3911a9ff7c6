namespace FloppyFray.Simulation;

/// <summary>The weather of an arena.</summary>
public enum MapEventType
{
    None = 0,
    Tornado = 1,
    MeteorRain = 2,
    GravityChange = 3,
    Flood = 4,
}

/// <summary>The pickups.</summary>
public enum ItemType
{
    None = 0,
    Medkit = 1,
    Booster = 2,
    DoubleJump = 3,
    DamageBoost = 4,
    RapidFire = 5,
}

/// <summary>The props that can be smashed.</summary>
public enum BreakableType
{
    None = 0,
    WoodenBox = 1,
    MetalBox = 2,
}

/// <summary>The unit in which a <c>DestroyTimer</c> counts down.</summary>
public enum DestroyTimerType
{
    None = 0,
    Seconds = 1,
    Ticks = 2,
}
