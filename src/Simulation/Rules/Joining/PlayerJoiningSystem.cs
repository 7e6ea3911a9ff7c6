namespace FloppyFray.Simulation;

/// <summary>Gives each joining player an actor and, once all are there, seats them and fills up with bots.</summary>
public sealed class PlayerJoiningSystem : SimulationSystem, ISignalOnPlayerDataSet
{
    /// <summary>Ticks after which the match starts without the players who have not joined.</summary>
    public const int PatienceTicks = 10 * Frame.TicksPerSecond;

    public static void SpawnBot(Frame f, int teamIndex)
    {
        var info = f.Config.botConfig.RandomActorInfo(f);
        var actor = CreateActor(f, PlayerSlot.None);
        f.Get<Actor>(actor).isBot = true;

        var fighter = Seat(f, actor, teamIndex, info);
        f.Set(fighter, new Bot());
        Hfsm.Init(f, fighter, f.Config.hfsmRoot, f.RuntimeConfig.AIConfig);
    }

    public override void Update(Frame f)
    {
        if (f.Number >= PatienceTicks || f.RuntimeConfig.playersCount <= 0)
            AssignTeams(f);
    }

    public void OnPlayerDataSet(Frame f, PlayerSlot player)
    {
        if (f.Globals.joinInfos.IsNull || HasJoined(f, player) || f.GetPlayerData(player) is not { } data)
            return;

        var party = data.partyGUID?.Length * sizeof(char) <= QString74.MaxByteCount ? data.partyGUID : "";
        var joined = f.Resolve(f.Globals.joinInfos);
        var actor = CreateActor(f, player);
        joined.Add(new ActorJoinInfo { playerRef = player, actorEntityRef = actor, partyGUID = party });
        SimulationLog.Info($"Receive player Ref:{player} Party:{party}");

        if (joined.Count == f.RuntimeConfig.playersCount)
            AssignTeams(f);
    }

    /// <summary>Puts an actor into a team and builds its fighter.</summary>
    internal static EntityHandle Seat(Frame f, EntityHandle actor, int teamIndex, ActorInfo info)
    {
        f.Set(actor, new TeamInfo { index = teamIndex });
        f.Globals.GetTeamDataByTeamIndex(f, teamIndex)?.AddActor(f, actor);
        return GameModeAsset.CreateStickman(f, info, actor);
    }

    private static EntityHandle CreateActor(Frame f, PlayerSlot player)
    {
        var actor = f.Create(f.Config.heroPrototype);
        f.Set(actor, new PlayerLink { playerRef = player });
        return actor;
    }

    private static bool HasJoined(Frame f, PlayerSlot player)
    {
        foreach (var actor in f.Filter<PlayerLink>())
        {
            if (f.Get<PlayerLink>(actor).playerRef == player)
                return true;
        }

        return false;
    }

    private static void AssignTeams(Frame f)
    {
        // Assigning leaves no seat empty, so an empty first team means that it has not happened yet.
        var teams = f.Resolve(f.Globals.teamsData);
        if (teams.Count > 0 && f.Resolve(teams[0].actors).Count == 0 && GameSetupSystem.GetGameMode(f, out var mode))
            new TeamAssignment(f, mode.asset).Run();
    }
}
