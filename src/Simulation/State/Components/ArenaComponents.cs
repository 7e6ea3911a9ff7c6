namespace FloppyFray.Simulation;

/// <summary>Marks one of the invisible walls around the arena.</summary>
[Component(44)]
public partial struct MapBarrier;

/// <summary>The play area, by its centre and its full width and height.</summary>
[Component(45)]
public partial struct MapBarrierSetup
{
    public FixedVector2 mapBoundsCenter;
    public FixedVector2 mapBoundsSize;
}

/// <summary>The arena's gravity.</summary>
[Component(48)]
public partial struct MapGravitySetter
{
    public FixedVector3 mapGravity;
}

/// <summary>An area, by its centre and half its size, whose edges lead to the opposite side.</summary>
[Component(69)]
public partial struct SpaceWrapper
{
    public FixedVector2 areaCenter;
    public FixedVector2 areaSize;
}

/// <summary>A platform that gives way under a hard enough blow.</summary>
[Component(23)]
public partial struct FallingPlatform
{
    public FixedPoint damageToBreak;
}

/// <summary>A platform that shuttles between two waypoints.</summary>
[Component(55)]
public partial struct Platform_Moving
{
    [Runtime] public int targetDir;
    [Runtime] public int targetIndex;
    public FixedPoint moveSpeed;
    [Runtime] public FixedVector2 startPosition;
    public InlineArray2<MovingPlatformWaypoint> waypoints;
}

/// <summary>A platform that turns, in degrees a second.</summary>
[Component(56)]
public partial struct Platform_Rotating
{
    public FixedPoint rotateSpeed;
}

/// <summary>Starts the arena's events, one after another.</summary>
[Component(47)]
public partial struct MapEventManager
{
    public AssetRef<MapEventAsset> mapEventAsset;
    public FixedPoint nextEventTimer;
}

/// <summary>An arena event that is under way.</summary>
[Component(46)]
public partial struct MapEvent
{
    public MapEventType type;
    public MapEventData data;
    [Runtime] public AssetRef<MapEventAsset> asset;
    [Runtime] public Timer timer;

    /// <summary>For a change of gravity: the arena's own, to put back.</summary>
    [Runtime] public FixedVector2 savedGravity;
}

/// <summary>A tornado, and the side it set out from.</summary>
[Component(79)]
public partial struct Tornado
{
    [Runtime] public int direction;
}
