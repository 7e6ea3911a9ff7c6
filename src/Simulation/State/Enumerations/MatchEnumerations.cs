namespace FloppyFray.Simulation;

/// <summary>The rules a match is played by.</summary>
public enum GameModeType
{
    None = 0,
    Deathmatch = 1,
    TeamClash = 2,
    CaptureTheFlag = 3,
    Escape = 4,
    GemRush = 5,
    Duel = 6,
    Soccer = 7,
    Race = 8,
    Climb = 9,
    Dev = 10,
    Tutorial = 11,
    CaptureArea = 12,
}

/// <summary>How far a round or a match has come.</summary>
public enum GameState
{
    None = 0,
    WaitingToStart = 1,
    Playing = 2,
    Finished = 3,
    End = 4,
}

/// <summary>The lessons of the tutorial, in the order they are taught.</summary>
public enum TutorialStage
{
    None = 0,
    ChooseUsername = 1,
    Start = 2,
    Walk = 3,
    Jump = 4,
    WeaponBasics = 5,
    WeaponSpecial = 6,
    Ultimate = 7,
    Final = 8,
    End = 9,
}

/// <summary>The things a player does that missions count.</summary>
public enum MissionStat
{
    None = 0,
    Jump = 1,
    KillEnemy = 2,
    Headshot = 3,
    DamageDeal = 4,
    DamageTake = 5,
    WeaponSpecialUses = 6,
    EmotesSend = 7,
    Playtime = 8,
    MoveDistance = 9,
    HeroUltimateUses = 10,
    EarnMoney = 11,
    SoccerGoals = 12,
}

/// <summary>The phase of something that lasts several ticks.</summary>
public enum LogicEventType
{
    None = 0,
    Start = 1,
    Update = 2,
    End = 3,
}

/// <summary>What a developer can ask of a running match.</summary>
public enum DeveloperDebugCommand
{
    None = 0,
    TeleportStickman = 1,
}
