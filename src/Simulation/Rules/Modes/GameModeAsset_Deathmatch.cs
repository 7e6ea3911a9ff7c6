/*
 * The match state in mode.data.deathmatch goes from Playing to Finished when a death leaves at
 * most one fighter alive, and back to Playing when OnUpdate has counted down the break and
 * everyone is revived. The death that closes the last round leads to End instead, which nothing
 * here leaves again.
 */
namespace FloppyFray.Simulation;

/// <summary>Everyone for themselves, in rounds that end when at most one fighter stands.</summary>
public sealed class GameModeAsset_Deathmatch : GameModeAsset
{
    public int totalRounds = 1;
    public FixedPoint roundDuration;

    public override void OnStart(Frame f, EntityHandle entity, ref GameMode mode)
    {
        base.OnStart(f, entity, ref mode);
        mode.data.deathmatch = new() { gameState = GameState.Playing, timer = roundDuration, roundsLeft = totalRounds };
    }

    public override void OnHeroCreate(Frame f, ref GameMode mode, EntityHandle actor) =>
        f.Add<PlayerData_Deathmatch>(actor);

    public override void OnUpdate(Frame f, EntityHandle entity, ref GameMode mode)
    {
        ref var match = ref mode.data.deathmatch;
        if (TickRoundBreak(f, ref match.gameState, ref match.timerToStart))
            f.Events.OnRoundStart();
    }

    public override void OnStickmanDeath(Frame f, ref GameMode mode, EntityHandle fighter, ref Stickman stickman)
    {
        // Stands before the state check below, so kills made during the break between rounds count
        // too.
        if (f.Has<PlayerData_Deathmatch>(stickman.lastActorThatDamaged))
            f.Get<PlayerData_Deathmatch>(stickman.lastActorThatDamaged).kills++;

        ref var match = ref mode.data.deathmatch;
        // Without the state check, a further death after the round is decided would use up another
        // round. If the last fighters die together, the first death to see at most one alive
        // closes the round.
        if (match.gameState != GameState.Playing || CountLiving(f) > 1)
            return;

        // With totalRounds at 3, the first two rounds leave 2 and 1 and lead to a break; the third
        // leaves 0 and ends the game.
        if (--match.roundsLeft > 0)
        {
            match.gameState = GameState.Finished;
            match.timerToStart = RoundBreak;
            f.Events.GameMode_Deathmatch_OnRoundEnd();
            return;
        }

        match.gameState = GameState.End;
        f.Signals.OnGameFinish();
        f.Events.GameMode_Deathmatch_OnGameEnd();
        f.Events.OnGameFinish();
    }

    private static int CountLiving(Frame f)
    {
        var living = 0;
        foreach (var fighter in f.Filter<Stickman>())
            living += Stickman.IsAlive(f, fighter) ? 1 : 0;
        return living;
    }
}
