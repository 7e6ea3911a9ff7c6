/*
 * Adds members to GameDriver that force knockouts, goals and gem counts by changing the
 * simulation's frame. KnockOut and ScoreGoal then step the host so that the rules act on the
 * change, while GiveGems takes no step and leaves that to its caller. LetWin builds on these
 * three: it repeats the one that fits the arena's mode until the simulation no longer runs.
 */
using FloppyFray.Simulation;
using FloppyFray.Simulation.Framework;

namespace FloppyFray.Client.Driver;

/// <summary>Decides what happens in a local match by writing to its frame; the rules take it from there.</summary>
public static class RiggedMatches
{
    private const int FatalDamage = 100_000;

    private static Frame F => SimulationManager.frame;

    extension(GameDriver game)
    {
        public int LocalTeam => F.Get<Stickman>(game.LocalFighter.view.entity).GetTeamIndex(F);

        /// <summary>The first fighter of a team.</summary>
        public EntityHandle FighterOf(int team) =>
            F.Filter<Stickman>().ToList().First(fighter => F.Get<Stickman>(fighter).GetTeamIndex(F) == team);

        public void KnockOut(int team, int by)
        {
            var victim = game.FighterOf(team);
            // The damage below names no source entity, so the fighter to be credited is written to
            // the victim beforehand.
            F.Get<Stickman>(victim).lastActorThatDamaged = F.Get<Stickman>(game.FighterOf(by)).actorRef;
            Attributes.TryDamage(F, victim, DamageType.Collision, EntityHandle.None, FatalDamage);
            game.Host.Step(2);
        }

        public void ScoreGoal(int team, EntityHandle scorer = default)
        {
            var ball = F.Filter<SoccerBall>().First();
            // Picks a gate of another team: for team 1, the first gate whose index is not 1.
            var goal = F.Filter<SoccerGate>().ToList().First(gate => F.Get<SoccerGate>(gate).teamIndex != team);
            F.Physics.Teleport(ball, F.Get<Transform2D>(goal).position);
            F.Get<SoccerBall>(ball).lastTouchedStickmanEntity = scorer;
            game.Host.Step(4);
        }

        public void GiveGems(int team, int gems) =>
            F.Get<PlayerData_GemRush>(F.Get<Stickman>(game.FighterOf(team)).actorRef).gems = gems;

        /// <summary>Lets a team win every round, goal or gem until the match is over.</summary>
        public void LetWin(int team)
        {
            new Autopilot(game).Repeat($"let team {team} win", () => !SimulationManager.inst.IsRunning, Score);

            void Score()
            {
                var mode = GameContent.Shipped.ModeOf(SimulationManager.Arena);
                if (mode is GameModeAsset_Soccer)
                    game.ScoreGoal(team);
                else if (mode is GameModeAsset_GemRush rush)
                    game.GiveGems(team, rush.maxGemsToWin);
                else
                    KnockOutOthers(mode.teamsCount);
                game.Host.Step();
            }

            void KnockOutOthers(int teams)
            {
                // Teams count from 1: with three teams and team 2 to win, teams 1 and 3 are
                // knocked out in turn.
                foreach (var loser in Enumerable.Range(1, teams).Except([team]))
                    game.KnockOut(loser, by: team);
            }
        }
    }
}
