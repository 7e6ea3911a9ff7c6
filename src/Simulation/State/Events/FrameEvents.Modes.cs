/*
 * Reports the progress of soccer, the tutorial, duels, deathmatches and gem rushes, and of some
 * arena props. Goals, round starts and results are marked Synced, whereas pick-ups, timers and
 * progress are not. Keep that split in mind when adding an event.
 */
namespace FloppyFray.Simulation;

public readonly partial struct FrameEvents
{
    [Event(2)]
    public partial void SoccerBall_OnHit(EntityHandle entity);

    /// <summary>
    /// Both teams are passed, so a listener need not derive the one from the other.
    /// </summary>
    [Event(3, Synced = true)]
    public partial void GameMode_Soccer_OnScore(
        EntityHandle goalerStickmanEntity, int teamThatLostScoreIndex, int teamThatGetScoreIndex);

    [Event(4, Synced = true)]
    public partial void GameMode_Soccer_OnFinish(int winnerTeamIndex);

    [Event(5)]
    public partial void OnDummyDamage(
        EntityHandle dummyEntity, FixedPoint healthPercentLeft, EntityHandle damagedEntity, DamageArgs damageArgs);

    [Event(6)]
    public partial void OnDummyBreak(EntityHandle dummyEntity);

    [Event(7)]
    public partial void OnTutorialStageChanged(TutorialStage newStage);

    [Event(8)]
    public partial void TutorialCheckpointEnable(EntityHandle checkpointEntity, bool enable);

    [Event(25, Synced = true)]
    public partial void GameMode_Duel_OnRoundFinish();

    [Event(26, Synced = true)]
    public partial void GameMode_Duel_OnGameFinish(int winnerTeamID);

    [Event(30, Synced = true)]
    public partial void OnRoundStart();

    /// <summary>
    /// Carries no winner; GameModeData_Deathmatch has a field for that.
    /// </summary>
    [Event(34, Synced = true)]
    public partial void GameMode_Deathmatch_OnRoundEnd();

    [Event(35, Synced = true)]
    public partial void GameMode_Deathmatch_OnGameEnd();

    /// <summary>
    /// Says who picked up and the count, while GemPickup gives only the place.
    /// </summary>
    [Event(36)]
    public partial void GameMode_GemRush_PickUpGem(EntityHandle stickmanRef, int gemCount);

    [Event(37)]
    public partial void GameMode_GemRush_OnWinStatusUpdate(int teamIndex, bool isWinning);

    [Event(38)]
    public partial void GameMode_GemRush_UpdateTeamInfo(int teamIndex, int gemsCount, int gemsToWin);

    /// <summary>
    /// Time left and total together give the share of the countdown remaining: 3 of 12 seconds is a
    /// quarter.
    /// </summary>
    [Event(39)]
    public partial void GameMode_GemRush_WinTimer(
        bool enable, int teamIndex, FixedPoint timeLeftToWin, FixedPoint totalTimeToWin);

    [Event(40, Synced = true)]
    public partial void GameMode_GemRush_Win(int teamIndex);

    [Event(41)]
    public partial void GemPickup(FixedVector2 position);

    [Event(43)]
    public partial void OnGemSpawnerProgress(EntityHandle entity, FixedPoint progress);

    /// <summary>
    /// The first handle is the spawner's and the second the gem's, so swapping them compiles but
    /// misleads listeners.
    /// </summary>
    [Event(44)]
    public partial void OnGemSpawner_Spawn(EntityHandle entity, EntityHandle gemEntity);

    [Event(45)]
    public partial void FallingPlatformBreak(EntityHandle entity);
}
