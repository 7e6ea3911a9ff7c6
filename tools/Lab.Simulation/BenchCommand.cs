namespace FloppyFray.Lab.Simulation;

/// <summary>Prints what physics, a whole tick, a frame copy and a rollback cost.</summary>
internal static class BenchCommand
{
    /// <summary>Eight seats, and one of every prop.</summary>
    private const string Arena = "Workshop";

    private const int Ticks = 60 * Frame.TicksPerSecond;
    private const int TicksBetweenRollbacks = 20;

    public static int Run(CommandLine line)
    {
        var ragdolls = line.Number(
            "--fighters", PhysicsBench.DefaultRagdolls, min: 2, max: PhysicsBench.MaxRagdolls);
        line.RejectRest();
        var physics = Timing.WarmedUp(() => PhysicsBench.Run(ragdolls));
        var (tick, copy, rollback) = Timing.WarmedUp(TimeMatch);
        JsonLines.Print(new
        {
            physics_us = physics.Median,
            physics_bytes = physics.BytesPerRun,
            fighters = ragdolls,
            contacts = PhysicsBench.CountContacts(ragdolls),
            tick_us = tick.Median,
            tick_p99_us = tick.Percentile(99),
            tick_bytes = tick.BytesPerRun,
            copy_us = copy.Median,
            rollback8_us = rollback.Median,
        });
        return 0;
    }

    private static (Timing Tick, Timing Copy, Timing Rollback) TimeMatch()
    {
        var content = GameContent.Shipped;
        var f = new MatchSimulation(content, content.CreateConfig(Arena, seed: 1, playersCount: 0)).CreateFirstFrame();
        var spare = new Frame(f.Context);
        var (tick, copy, rollback) = (new Timing(), new Timing(), new Timing());

        // The first tick builds the fighters, and a rehearsal of the rest fills the pools of events.
        Step(f, 1);
        spare.CopyFrom(f);
        Step(spare, Ticks);
        for (var i = 0; i < Ticks; i++)
        {
            tick.Measure(() => Step(f, 1));
            if (i % TicksBetweenRollbacks != 0)
                continue;

            copy.Measure(() => spare.CopyFrom(f));
            rollback.Measure(() =>
            {
                spare.CopyFrom(f);
                Step(spare, RollbackCheck.Depth);
            });
        }

        return (tick, copy, rollback);
    }

    private static void Step(Frame f, int ticks)
    {
        for (var i = 0; i < ticks; i++)
        {
            f.Step();
            f.Context.Events.Clear();
        }
    }
}
