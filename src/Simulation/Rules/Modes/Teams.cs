namespace FloppyFray.Simulation;

public partial struct TeamData
{
    /// <summary>A team with nobody in it yet, and the arena's spawn points for its number.</summary>
    public static TeamData Create(Frame f, int index)
    {
        var spawnpoints = f.AllocateList<SpawnpointInfo>();
        foreach (var entity in f.Filter<Spawnpoint>())
        {
            var point = f.Get<Spawnpoint>(entity);
            if (point.teamIndex == index)
                f.Resolve(spawnpoints).Add(new SpawnpointInfo { spawnpointIndex = point.localIndex, entity = entity });
        }

        return new TeamData { index = index, actors = f.AllocateList<EntityHandle>(), spawnpoints = spawnpoints };
    }

    public readonly void AddActor(Frame f, EntityHandle actor) => f.Resolve(actors).Add(actor);
}

public partial struct _globals_
{
    /// <summary>The team at a position in the list, from 0.</summary>
    public readonly ref TeamData GetTeamDataByTeamNumber(Frame f, int position) => ref f.Resolve(teamsData)[position];

    /// <summary>A copy of the team with this number, from 1, or null.</summary>
    public readonly TeamData? GetTeamDataByTeamIndex(Frame f, int index)
    {
        foreach (ref var team in f.Resolve(teamsData))
        {
            if (team.index == index)
                return team;
        }

        return null;
    }

    /// <summary>A copy of the opposing team in a mode of two, or null.</summary>
    public readonly TeamData? GetOtherTeam(Frame f, int index)
    {
        if (index is 1 or 2)
            return GetTeamDataByTeamIndex(f, 3 - index);

        SimulationLog.Error("Error!");
        return null;
    }
}
