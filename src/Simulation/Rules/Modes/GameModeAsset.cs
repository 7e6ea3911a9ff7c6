namespace FloppyFray.Simulation;

/// <summary>The seats of one team.</summary>
public sealed class TeamConfig
{
    public int players;
}

/// <summary>
/// A game mode: its teams, and hooks through which it runs the match. By itself it only forms the teams.
/// </summary>
public partial class GameModeAsset : Asset
{
    /// <summary>Seconds between the end of a round and the start of the next.</summary>
    protected const int RoundBreak = 2;

    public GameModeType gameModeType;
    public List<TeamConfig> teams = [];

    public int teamsCount => teams.Count;

    public int maxPlayers => teams.Sum(team => team.players);

    /// <summary>Whether the rules speak of "the other team", and so need exactly two.</summary>
    protected virtual bool IsHeadToHead => false;

    public override void OnLoaded(AssetDatabase assets)
    {
        if (teams.Exists(team => team.players < 1) || maxPlayers is < 1 or > PlayerSlot.Count)
            throw new InvalidDataException($"a mode has 1 to {PlayerSlot.Count} seats, and each team at least one");
        if (IsHeadToHead && teamsCount != 2)
            throw new InvalidDataException("this mode is played by exactly two teams");
    }

    public virtual void OnStart(Frame f, EntityHandle entity, ref GameMode mode)
    {
        ref var globals = ref f.Globals;
        globals.tempEntities = f.AllocateSet<EntityHandle>();
        globals.teamsData = f.AllocateList<TeamData>();
        globals.joinInfos = f.AllocateList<ActorJoinInfo>();
        globals.partyTeams = f.AllocateList<PartyTeam>();

        for (var index = 1; index <= teamsCount; index++)
            f.Resolve(globals.teamsData).Add(TeamData.Create(f, index));
    }

    public virtual void OnGameModeEntityCreated(Frame f, EntityHandle entity, ref GameMode mode)
    {
    }

    public virtual void OnUpdate(Frame f, EntityHandle entity, ref GameMode mode)
    {
    }

    public virtual void OnStickmanDeath(Frame f, ref GameMode mode, EntityHandle fighter, ref Stickman stickman)
    {
    }

    /// <summary>Runs when an actor's fighter has its body, hero and weapon.</summary>
    public virtual void OnHeroCreate(Frame f, ref GameMode mode, EntityHandle actor)
    {
    }

    public virtual void OnCollisionEnter2D(Frame f, ref GameMode mode, CollisionInfo contact)
    {
    }

    public virtual void OnTriggerEnter2D(Frame f, ref GameMode mode, TriggerInfo contact)
    {
    }

    /// <summary>
    /// Counts down the break after a round; true on the tick that starts the next, with everyone revived.
    /// </summary>
    protected static bool TickRoundBreak(Frame f, ref GameState state, ref FixedPoint timerToStart)
    {
        if (state != GameState.Finished)
            return false;

        timerToStart -= f.DeltaTime;
        if (timerToStart > 0)
            return false;

        state = GameState.Playing;
        foreach (var fighter in f.Filter<Stickman>())
            Stickman.Revive(f, fighter);
        return true;
    }

    protected static void ReviveLater(Frame f, EntityHandle fighter, FixedPoint seconds) =>
        f.Set(fighter, new ReviveStickman { timeLeft = seconds });
}
