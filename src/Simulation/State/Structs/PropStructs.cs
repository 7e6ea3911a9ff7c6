namespace FloppyFray.Simulation;

/// <summary>Where a wheel sits on a minecart.</summary>
[State(563)]
public partial struct MinecartWheelInfo
{
    public FixedVector2 attachPoint;
}

/// <summary>An end of a moving platform's path, relative to where the platform starts.</summary>
[State(569)]
public partial struct MovingPlatformWaypoint
{
    public FixedPoint pause;
    public FixedVector2 position;
}

/// <summary>An end of a rope bridge.</summary>
[State(619)]
public partial struct RopeBridge_Pylon
{
    public FixedVector2 position;
}

/// <summary>What one seat is dragging.</summary>
[State(353)]
public partial struct DragPlayer
{
    public PlayerLink player;
    public EntityHandle attach_entity;
    public EntityHandle drag_entity;
}
