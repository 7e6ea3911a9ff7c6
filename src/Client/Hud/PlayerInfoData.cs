namespace FloppyFray.Client;

/// <summary>What scoreboards and results tell of a player. The score is the kills of a deathmatch.</summary>
public sealed record PlayerInfoData(
    EntityHandle actorRef, string username, HeroType heroType, int team, int score, bool isLocal)
{
    /// <summary>In the order of the verified frame, on which all peers agree.</summary>
    public static List<PlayerInfoData> All(SimulationSession game) =>
        game.Verified.Filter<Actor, TeamInfo>().ToList().ConvertAll(entity => Of(game, entity));

    public AnimatedStickmanInfo Pose(bool isWinner) => new()
    {
        actorRef = actorRef,
        username = username,
        heroType = heroType,
        isLocalPlayer = isLocal,
        color = MFormat.TeamColor(team),
        animationName = isWinner ? StickAnimations.Win : StickAnimations.Idle,
    };

    private static PlayerInfoData Of(SimulationSession game, EntityHandle entity)
    {
        var f = game.Verified;
        var actor = f.Get<Actor>(entity);
        return new PlayerInfoData(
            entity,
            actor.info.playerName,
            actor.info.heroType,
            f.Get<TeamInfo>(entity).index,
            score: f.TryGet(entity, out PlayerData_Deathmatch deathmatch) ? deathmatch.kills : 0,
            isLocal: !actor.isBot && QUtils.ActorIsLocal(game, entity));
    }
}
