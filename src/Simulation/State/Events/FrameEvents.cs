namespace FloppyFray.Simulation;

/// <summary>
/// Tells the client what happened in a tick. Each method raises a record named <c>Event</c> plus the method's name.
/// This file has the events about the match as a whole, and the ids that nothing raises.
/// </summary>
public readonly partial struct FrameEvents(Frame f)
{
    [Event(32, Synced = true)]
    public partial void OnGameFinish();

    [Event(56, Synced = true)]
    public partial void OnPlayerSendEmote(EntityHandle playerEntity, int emoteID);

    [Event(58, Synced = true)]
    public partial void OnGameStartInfo(bool allBots);

    [Event(59)]
    public partial void OnDestroyTimerExecute(EntityHandle entity);

    [Event(21)]
    public partial void MissionEvent_OnKill(EntityHandle targetStickmanRef, EntityHandle killerStickmanRef);

    [Event(22)]
    public partial void MissionEvent_BasicStat(EntityHandle stickmanRef, MissionStat stat, FixedPoint amount);

    [Event(19)]
    public partial void MissionEvent();

    [Event(20)]
    public partial void MissionEvent_OnJump();

    [Event(27)]
    public partial void GameMode_Duel_OnGameEnd();

    [Event(31)]
    public partial void OnGameModeTimer();

    [Event(33)]
    public partial void OnGameModeEnd_Deathmatch();

    [Event(42)]
    public partial void OnGemDestroy();

    [Event(49)]
    public partial void OnStickmanSpawn();

    [Event(57)]
    public partial void DebugPauseGame();
}
