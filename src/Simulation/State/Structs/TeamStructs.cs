namespace FloppyFray.Simulation;

/// <summary>A player's hero, weapon and name.</summary>
[State(283)]
public partial struct ActorInfo
{
    public HeroType heroType;
    public WeaponType weaponType;
    public QString34 playerName;
}

/// <summary>A player who has joined, and the party they came with.</summary>
[State(293)]
public partial struct ActorJoinInfo
{
    public PlayerSlot playerRef;
    public EntityHandle actorEntityRef;
    public QString74 partyGUID;
}

/// <summary>A party and how many of its players have joined.</summary>
[State(577)]
public partial struct PartyTeam
{
    public int players;
    public QString74 guid;
}

/// <summary>A team: its number, counted from 1, its actors, its spawn points and its score.</summary>
[State(641)]
public partial struct TeamData
{
    public int index;
    public FrameList<EntityHandle> actors;
    public FrameList<SpawnpointInfo> spawnpoints;
    public TeamData_GameMode gameMode;
}

/// <summary>One of a team's spawn points.</summary>
[State(631)]
public partial struct SpawnpointInfo
{
    public int spawnpointIndex;
    public EntityHandle entity;
}

/// <summary>The rounds a team has won in a duel.</summary>
[State(643)]
public partial struct TeamData_Duel
{
    public int wins;
}
