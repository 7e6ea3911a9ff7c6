namespace FloppyFray.Lab.Simulation;

/// <summary>A match of the scripted player against bots, with a tally of what happens in it.</summary>
internal sealed class ScriptedMatch : IDisposable
{
    private readonly SimulationLog.Recording log = SimulationLog.Capture();
    private readonly HashSet<EntityHandle> escapees = [];

    public ScriptedMatch(GameContent content, string arena, int seed, ActorInfo player)
    {
        Frame = new MatchSimulation(content, content.CreateConfig(arena, seed)).CreateFirstFrame();
        var joinData = new RuntimePlayer { playerInfo = player, partyGUID = "" };
        Frame.SetPlayerConnected(ScriptedPlayer.Seat, true);
        Frame.SetPlayerData(ScriptedPlayer.Seat, RuntimePlayer.ToByteArray(joinData));
    }

    public Frame Frame { get; }
    public bool IsFinished { get; private set; }
    public int Kills { get; private set; }
    public IEnumerable<string> Errors => log.Errors;

    /// <summary>Whether the player won; null but at the end of a duel.</summary>
    public bool? HasWon { get; private set; }

    /// <summary>How many fighters were ever outside the barrier.</summary>
    public int Escaped => escapees.Count;

    /// <summary>Plays one tick and gives the input that the player chose for it.</summary>
    public MyInput Step()
    {
        var input = ScriptedPlayer.Decide(Frame);
        Frame.SetPlayerInput(ScriptedPlayer.Seat, input);
        Frame.Step();

        var events = Frame.Context.Events;
        Kills += events.Raised.OfType<EventMissionEvent_OnKill>().Count();
        IsFinished |= events.Raised.OfType<EventOnGameFinish>().Any();
        foreach (var end in events.Raised.OfType<EventGameMode_Duel_OnGameFinish>())
            HasWon = end.winnerTeamID == ScriptedPlayer.Team(Frame);
        events.Clear();
        NoteEscapees();
        return input;
    }

    public void Dispose() => log.Dispose();

    // A hard hit sinks a fighter into the wall for a moment; past the wall's middle it would come out on the far side.
    private void NoteEscapees()
    {
        if (!Frame.TryGet(Frame.Filter<MapBarrierSetup>().First(), out MapBarrierSetup area))
            return;

        var size = area.mapBoundsSize + FixedVector2.One * Frame.Config.MapUtils.barrierWallThickness;
        var inside = new FixedBounds2(area.mapBoundsCenter, size / 2);
        foreach (var limb in Frame.Filter<Limb, Transform2D>())
        {
            if (!inside.Contains(Frame.Get<Transform2D>(limb).position))
                escapees.Add(Frame.Get<Limb>(limb).stickmanEntityRef);
        }
    }
}
