namespace FloppyFray.Client;

/// <summary>Makes one log of the engine's, the network code's and the simulation's.</summary>
internal static class GameLog
{
    public static void GatherIntoEngineLog()
    {
        var previous = Log.Output;
        Log.Output = new LogOutput(EngineLog.Info, EngineLog.Error);
        SimulationLog.Written += Forward;
        EngineHost.AtShutdown(() =>
        {
            Log.Output = previous;
            SimulationLog.Written -= Forward;
        });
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
