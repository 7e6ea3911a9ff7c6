/*
 * Writes the search's result straight into the bot's component, so a bot with no living enemy left
 * loses its old target too.
 */
namespace FloppyFray.Simulation;

/// <summary>Makes the nearest living enemy a bot's target.</summary>
public sealed class FindStickmanTargetAction : BotAction
{
    public override void Execute(Frame f, EntityHandle agent)
    {
        var team = f.Get<Stickman>(agent).GetTeamIndex(f);
        ref var target = ref f.Get<Bot>(agent).targetStickman;
        GameUtilsSystem.FindNearestStickmanExceptTeam(f, Stickman.PositionOf(f, agent), team, out target, out _);
    }
}
