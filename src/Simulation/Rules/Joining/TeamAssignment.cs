/*
 * Run counts the waiting players into parties, sorts these by size, then seats parties, remaining
 * players and bots in turn. The steps share the joinInfos and partyTeams lists in the frame's
 * globals, and each sees the seats left by the one before, because seating adds the actor to its
 * team's list. Bots must come last, since they take every seat still free. Teams count from 0 in
 * here, but from 1 in what is handed to PlayerJoiningSystem.
 */
namespace FloppyFray.Simulation;

/// <summary>
/// Deals out a mode's seats: to parties first, so that they stay together, then to the rest, then to bots.
/// </summary>
internal readonly struct TeamAssignment(Frame f, GameModeAsset mode)
{
    private HeapList<ActorJoinInfo> Waiting => f.Resolve(f.Globals.joinInfos);

    private HeapList<PartyTeam> Parties => f.Resolve(f.Globals.partyTeams);

    public void Run()
    {
        CountParties();
        SimulationLog.Info("Party Teams!");
        LogParties();
        SortParties();
        LogParties();
        SeatParties();
        SeatSoloPlayers();
        var bots = FillWithBots();

        var players = f.RuntimeConfig.playersCount;
        SimulationLog.Info($"allButPlayerBots {players == 1} {mode.maxPlayers} {players} {bots}");
        f.Events.OnGameStartInfo(allBots: players == 1);
    }

    /// <summary>Lists the parties in the order in which their last members arrived.</summary>
    private void CountParties()
    {
        foreach (var player in Waiting)
        {
            if (player.partyGUID.ByteCount == 0)
                continue;

            var party = new PartyTeam { guid = player.partyGUID, players = 1 };
            // Folds the party's earlier entry into the new one, which then goes to the end.
            // Members arriving as A, B, A give A1, then A1 B1, then B1 A2.
            for (var i = Parties.Count - 1; i >= 0; i--)
            {
                if (Parties[i].guid.Equals(party.guid))
                {
                    party.players += Parties[i].players;
                    Parties.RemoveAt(i);
                }
            }

            Parties.Add(party);
        }
    }

    /// <summary>Smallest first. The sort is stable, so that every peer breaks ties alike.</summary>
    private void SortParties() => Parties.Span.ToArray().OrderBy(party => party.players).ToArray().CopyTo(Parties.Span);

    private void LogParties()
    {
        foreach (var party in Parties)
            SimulationLog.Info($"Party Team {party.guid} , Players: {party.players}");
    }

    private void SeatParties()
    {
        for (var i = 0; i < Parties.Count; i++)
        {
            var party = Parties[i];
            SimulationLog.Info($"PartyTeam {i}");
            // A party too big for the free seats of any team stays in Waiting and is dealt out
            // singly by SeatSoloPlayers: three friends in a mode of two-seat teams are split.
            for (var team = 0; team < mode.teamsCount; team++)
            {
                SimulationLog.Info($"Teams {team} ({Seated(team)} + {party.players} <= {mode.teams[team].players})");
                if (party.players <= FreeSeats(team))
                    SeatMembers(party, team);
            }
        }
    }

    /// <summary>The members stop waiting, so that no later team takes them too.</summary>
    private void SeatMembers(PartyTeam party, int team)
    {
        // Runs backwards because RemoveAt shifts the later entries down, and a forward loop would
        // skip one.
        for (var i = Waiting.Count - 1; i >= 0; i--)
        {
            SimulationLog.Info($"X {i}");
            if (!Waiting[i].partyGUID.Equals(party.guid))
                continue;

            SimulationLog.Info($"Assign Team Party {party.guid}");
            Seat(Waiting[i], team);
            Waiting.RemoveAt(i);
        }
    }

    private void SeatSoloPlayers()
    {
        var team = 0;
        foreach (var player in Waiting)
        {
            // The team carries over from one player to the next, as seats are only ever filled
            // here. Teams are thus filled up one after another, and once all are full the
            // remaining players get no seat.
            while (team < mode.teamsCount && FreeSeats(team) == 0)
                team++;
            if (team == mode.teamsCount)
                return;

            Seat(player, team);
            SimulationLog.Info($"Assign Solo Player {player.playerRef}");
        }
    }

    private int FillWithBots()
    {
        var bots = 0;
        for (var team = 0; team < mode.teamsCount; team++)
        {
            // Ends because SpawnBot seats the bot in this very team, which lowers FreeSeats by one
            // each time.
            for (; FreeSeats(team) > 0; bots++)
                PlayerJoiningSystem.SpawnBot(f, team + 1);
        }

        return bots;
    }

    private void Seat(ActorJoinInfo player, int team)
    {
        // A player whose data is missing still gets a seat, with a default ActorInfo.
        var info = f.GetPlayerData(player.playerRef)?.playerInfo ?? default;
        SimulationLog.Info($"Assign Team {info.playerName} {team + 1}");
        PlayerJoiningSystem.Seat(f, player.actorEntityRef, team + 1, info);
    }

    private int Seated(int team) => f.Resolve(f.Globals.GetTeamDataByTeamNumber(f, team).actors).Count;

    private int FreeSeats(int team) => mode.teams[team].players - Seated(team);
}
