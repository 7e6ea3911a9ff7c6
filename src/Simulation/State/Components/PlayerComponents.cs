namespace FloppyFray.Simulation;

/// <summary>Whoever steers a fighter: a player or a bot.</summary>
[Component(2)]
public partial struct Actor
{
    public MyInput currentInput;
    public MyInput prevInput;
    public bool isBot;
    public EntityHandle stickmanRef;
    public ActorInfo info;
}

/// <summary>The seat an actor takes its input from; the empty seat for a bot.</summary>
[Component(60)]
public partial struct PlayerLink
{
    [Runtime] public PlayerSlot playerRef;
}

/// <summary>The number of an actor's team, counted from 1.</summary>
[Component(75)]
public partial struct TeamInfo
{
    public int index;
}

/// <summary>What the bot behind a fighter remembers between ticks.</summary>
[Component(8)]
public partial struct Bot
{
    public EntityHandle targetStickman;
    public FixedPoint useWeaponTimer;
    public InlineArray8<FixedVector2> prevPositions;
}

/// <summary>An actor's score in a deathmatch.</summary>
[Component(57)]
public partial struct PlayerData_Deathmatch
{
    public int kills;
}

/// <summary>The gems an actor carries.</summary>
[Component(59)]
public partial struct PlayerData_GemRush
{
    public int gems;
}
