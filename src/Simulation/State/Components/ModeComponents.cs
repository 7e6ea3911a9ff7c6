namespace FloppyFray.Simulation;

/// <summary>The arena's mode and how the match stands.</summary>
[Component(30)]
public partial struct GameMode
{
    public AssetRef<GameModeAsset> gameModeAsset;
    public GameModeData data;
}

/// <summary>A place where fighters of one team appear.</summary>
[Component(70)]
public partial struct Spawnpoint
{
    public int localIndex;
    public int teamIndex;
}

/// <summary>A gem, and the seconds until it fades.</summary>
[Component(32)]
public partial struct Gem
{
    [Runtime] public FixedPoint destroyTimer;
}

/// <summary>Marks the place that gems fly out of.</summary>
[Component(33)]
public partial struct GemSpawner;

/// <summary>Marks the kick-off spot.</summary>
[Component(7)]
public partial struct BallSpawnpoint;

/// <summary>The ball, and who touched it last.</summary>
[Component(66)]
public partial struct SoccerBall
{
    [Runtime] public EntityHandle lastTouchedStickmanEntity;
    public FixedPoint minDamageToHitSound;
}

/// <summary>A goal, and the team that defends it.</summary>
[Component(67)]
public partial struct SoccerGate
{
    public int teamIndex;
}

/// <summary>A keeper that moves up and down in front of a goal.</summary>
[Component(68)]
public partial struct SoccerGateDefender
{
    public int index;
    [Divisor] public FixedPoint pingPongDuration;
    public FixedPoint pingPongYDistance;
    [Runtime] public FixedVector2 startPosition;
}

/// <summary>What stands between the player and each next lesson.</summary>
[Component(81)]
public partial struct TutorialManager
{
    public bool weaponsCanChargeSpecial;
    public InlineArray5<EntityHandle> dummiesToBreak;
    public InlineArray5<EntityHandle> wallsToBreak;
}

/// <summary>A trigger that starts the next lesson.</summary>
[Component(80)]
public partial struct TutorialCheckpoint
{
    public bool isEnabled;
    public TutorialStage nextStage;
}

/// <summary>A training dummy and the parts it bursts into.</summary>
[Component(17)]
public partial struct Dummy
{
    public InlineArray4<EntityHandle> parts;
}

/// <summary>A part of a training dummy.</summary>
[Component(18)]
public partial struct DummyLimb
{
    public EntityHandle dummyEntityRef;
}
