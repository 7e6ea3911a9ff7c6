namespace FloppyFray.Lab.Simulation;

/// <summary>
/// Follows a match, replaying its last ticks from a copy after each new one to see that they come out alike.
/// </summary>
internal sealed class RollbackCheck
{
    public const int Depth = 8;

    private readonly Frame live;
    private readonly Frame replay;

    /// <summary>A ring of the latest frames, each with the input that led to it.</summary>
    private readonly (Frame Frame, MyInput Input)[] history;

    public RollbackCheck(Frame live)
    {
        this.live = live;
        replay = new Frame(live.Context);
        history = [.. Enumerable.Range(0, Depth + 1).Select(_ => (new Frame(live.Context), default(MyInput)))];
        At(live.Number).Frame.CopyFrom(live);
    }

    /// <summary>Call after each tick with its input. Describes the first difference, or gives null.</summary>
    public string? Replay(MyInput input)
    {
        At(live.Number).Frame.CopyFrom(live);
        At(live.Number).Input = input;
        var start = Math.Max(live.Number - Depth, 0);
        if (FirstDifference(start, compareFrom: live.Number) is not { } difference)
            return null;

        return FirstDifference(start, compareFrom: start) ?? difference;
    }

    private ref (Frame Frame, MyInput Input) At(int tick) => ref history[tick % history.Length];

    private string? FirstDifference(int start, int compareFrom)
    {
        // The match has counted these ticks' log lines and events already.
        using var muted = SimulationLog.Capture();
        replay.CopyFrom(At(start).Frame);
        for (var tick = start + 1; tick <= live.Number; tick++)
        {
            replay.SetPlayerInput(ScriptedPlayer.Seat, At(tick).Input);
            replay.Step();
            replay.Context.Events.Clear();
            if (tick >= compareFrom && replay.FindDifference(At(tick).Frame) is { } component)
                return $"replayed from tick {start}, {component} differs at tick {tick}";
        }

        return null;
    }
}
