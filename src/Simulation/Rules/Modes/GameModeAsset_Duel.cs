/*
 * Scores a duel by rounds. A death counts only while the state is Playing, and it ends the round
 * when the dead fighter's team has nobody left alive. The other team then gains a win: below
 * winsToFinish the state becomes Finished and OnUpdate passes the timer to TickRoundBreak,
 * otherwise it becomes End and the match's finish is announced.
 */
namespace FloppyFray.Simulation;

/// <summary>Two teams fight rounds to the last fighter, until one has won enough of them.</summary>
public sealed class GameModeAsset_Duel : GameModeAsset
{
    public int winsToFinish = 2;

    protected override bool IsHeadToHead => true;

    public override void OnStart(Frame f, EntityHandle entity, ref GameMode mode)
    {
        base.OnStart(f, entity, ref mode);
        mode.data.duel = new() { gameState = GameState.Playing, teams = f.AllocateList<TeamData_Duel>() };
        f.Resolve(mode.data.duel.teams).Resize(teamsCount);
    }

    public override void OnUpdate(Frame f, EntityHandle entity, ref GameMode mode)
    {
        ref var duel = ref mode.data.duel;
        TickRoundBreak(f, ref duel.gameState, ref duel.timerToStart);
    }

    public override void OnStickmanDeath(Frame f, ref GameMode mode, EntityHandle fighter, ref Stickman stickman)
    {
        ref var duel = ref mode.data.duel;
        var loser = stickman.GetTeamIndex(f);
        if (duel.gameState != GameState.Playing || AnyoneLives(f, loser))
            return;
        if (f.Globals.GetOtherTeam(f, loser) is not { } winner)
            return;

        // Team numbers start at 1 and list positions at 0, hence the minus one. The win is added
        // before the comparison, so with winsToFinish at 2 the first win starts a break and the
        // second ends the match.
        if (++f.Resolve(duel.teams)[winner.index - 1].wins < winsToFinish)
        {
            duel.gameState = GameState.Finished;
            duel.timerToStart = RoundBreak;
            f.Events.GameMode_Duel_OnRoundFinish();
            return;
        }

        duel.gameState = GameState.End;
        f.Signals.OnGameFinish();
        f.Events.GameMode_Duel_OnGameFinish(winner.index);
        f.Events.OnGameFinish();
    }

    private static bool AnyoneLives(Frame f, int team)
    {
        foreach (var fighter in f.Filter<Stickman>())
        {
            if (f.Get<Stickman>(fighter).GetTeamIndex(f) == team && Stickman.IsAlive(f, fighter))
                return true;
        }

        return false;
    }
}
