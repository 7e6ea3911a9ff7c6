namespace FloppyFray.Client;

/// <summary>Small questions that many views ask of a session's verified frame.</summary>
public static class QUtils
{
    private const int OwnTeamColor = 1;
    private const int OtherTeamColor = 2;

    public static bool StickmanIsLocal(SimulationSession game, EntityHandle fighter) =>
        game.Verified.TryGet(fighter, out Stickman stickman) && ActorIsLocal(game, stickman.actorRef);

    public static bool ActorIsLocal(SimulationSession game, EntityHandle actor) =>
        game.Verified.TryGet(actor, out PlayerLink link) && game.IsLocal(link.playerRef);

    /// <summary>The player's own fighter; none before it has joined, and when spectating.</summary>
    public static EntityHandle FindLocalStickman(SimulationSession game)
    {
        foreach (var fighter in game.Verified.Filter<Stickman>())
        {
            if (StickmanIsLocal(game, fighter))
                return fighter;
        }

        return EntityHandle.None;
    }

    /// <summary>One colour for actors played here and another for the rest; magenta for what is no actor.</summary>
    public static Color GetTeamColor(SimulationSession game, EntityHandle actor) =>
        game.Verified.Has<TeamInfo>(actor) && game.Verified.Has<PlayerLink>(actor)
            ? GetTeamColor(ActorIsLocal(game, actor) ? OwnTeamColor : OtherTeamColor)
            : Color.Magenta;

    public static Color GetTeamColor(int teamIndex) => MFormat.TeamColor(teamIndex);
}
