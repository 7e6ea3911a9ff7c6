namespace FloppyFray.Client;

/// <summary>Makes one log of the engine's, the network code's and the simulation's.</summary>
internal static class GameLog
{
    // The network code's and the simulation's logs are the process's, while each game that runs beside another
    // has a log of its own; the engine's log finds the game whose code wrote a line. So the first game to start
    // gathers them, and the last to stop lets them go.
    private static readonly Lock gate = new();
    private static int gamesRunning;
    private static LogOutput? previous;

    public static void GatherIntoEngineLog()
    {
        lock (gate)
        {
            if (gamesRunning++ == 0)
            {
                previous = Log.Output;
                Log.Output = new LogOutput(EngineLog.Info, EngineLog.Error);
                SimulationLog.Written += Forward;
            }
        }

        EngineHost.AtShutdown(Release);
    }

    private static void Release()
    {
        lock (gate)
        {
            if (--gamesRunning > 0)
                return;

            Log.Output = previous!;
            SimulationLog.Written -= Forward;
        }
    }

    private static void Forward(SimulationLogLevel level, string text)
    {
        var severity = level switch
        {
            SimulationLogLevel.Error => LogSeverity.Error,
            SimulationLogLevel.Warning => LogSeverity.Warning,
            _ => LogSeverity.Info,
        };
        EngineLog.Write(severity, text);
    }
}
