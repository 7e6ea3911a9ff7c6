namespace FloppyFray.Simulation;

/// <summary>The running state of whichever mode is played.</summary>
[Union(797)]
public partial struct GameModeData
{
    public partial ref GameModeData_Deathmatch deathmatch { get; }
    public partial ref GameModeData_CaptureTheFlag captureTheFlag { get; }
    public partial ref GameModeData_GemRush gemRush { get; }
    public partial ref GameModeData_Duel duel { get; }
    public partial ref GameModeData_Soccer soccer { get; }
    public partial ref GameModeData_Tutorial tutorial { get; }
}

/// <summary>How a deathmatch stands.</summary>
[State(401)]
public partial struct GameModeData_Deathmatch
{
    public GameState gameState;
    public int roundsLeft;
    public int winner;
    public FixedPoint timer;
    public FixedPoint timerToStart;
}

/// <summary>How a game of capture the flag stands.</summary>
[State(397)]
public partial struct GameModeData_CaptureTheFlag
{
    public int flagsLeft;
}

/// <summary>How a gem rush stands.</summary>
[State(419)]
public partial struct GameModeData_GemRush
{
    public GameState state;
    public int gemsLeftToSpawn;
    public FixedPoint gemSpawnTimer;
    public FixedPoint timerToWin;
}

/// <summary>How a duel stands.</summary>
[State(409)]
public partial struct GameModeData_Duel
{
    public GameState gameState;
    public FrameList<TeamData_Duel> teams;
    public FixedPoint timerToStart;
}

/// <summary>The seconds until play resumes after a goal.</summary>
[State(421)]
public partial struct GameModeData_Soccer
{
    public FixedPoint resetTimer;
}

/// <summary>The lesson being taught.</summary>
[State(433)]
public partial struct GameModeData_Tutorial
{
    public TutorialStage stage;
}
