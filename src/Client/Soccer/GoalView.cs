/*
 * Assembles a goal from a glow, a net and a frame when its entity appears, and punches the net
 * whenever a verified score event names its team as the loser.
 */
namespace FloppyFray.Client;

/// <summary>A goal in its defenders' colour, open towards the middle. Its net bulges when they concede.</summary>
public sealed class GoalView : BasicSimulationView
{
    protected override void OnEntityInstantiated(SimulationSession game)
    {
        // Without a SoccerGate there is no team to colour for, so nothing is drawn.
        if (!view.TryGet(out SoccerGate goal))
            return;

        var color = QUtils.GetTeamColor(goal.teamIndex);
        // Mirrors the whole node, offsets of its sprites included: with the bounds centred on x =
        // 0, a goal at x = 12 gets a scale of -1.
        Node.LocalScale = new(Node.Position.X > GM_Play.inst.map.GetCameraBounds().center.X ? -1 : 1, 1);

        var shade = Node.AddSprite("fx/glow", DrawOrder.Buried - 1, new(-0.4f, 0));
        (shade.Size, shade.Color) = (new(4.5f, 6.5f), color.WithAlpha(0.85f));
        var net = Node.AddSprite("props/goal_net", DrawOrder.Buried);
        Node.AddSprite("props/goal_frame", DrawOrder.Props).Color = color.Lighten(0.15f);
        view.SubscribeVerified<EventGameMode_Soccer_OnScore>(score =>
        {
            if (score.teamThatLostScoreIndex == goal.teamIndex)
                VemoTween.inst.Punch(net.Node, duration: 0.5f, strength: 0.5f);
        });
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/goal", () => new GoalView());
}
