namespace FloppyFray.Simulation.Framework;

/// <summary>How serious a line of the simulation's log is.</summary>
public enum SimulationLogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where the simulation reports what it carries on from; the host decides where the lines go.</summary>
public static class SimulationLog
{
    [ThreadStatic]
    private static Recording? recording;

    public static event Action<SimulationLogLevel, string>? Written;

    public static void Info(string text) => Write(SimulationLogLevel.Info, text);

    public static void Warning(string text) => Write(SimulationLogLevel.Warning, text);

    public static void Error(string text) => Write(SimulationLogLevel.Error, text);

    /// <summary>Collects what this thread logs until the result is disposed.</summary>
    public static Recording Capture() => recording = new Recording(recording);

    private static void Write(SimulationLogLevel level, string text)
    {
        recording?.Lines.Add((level, text));
        Written?.Invoke(level, text);
    }

    /// <summary>The lines that one thread has logged.</summary>
    public sealed class Recording(Recording? outer) : IDisposable
    {
        public List<(SimulationLogLevel Level, string Text)> Lines { get; } = [];

        public IEnumerable<string> Errors =>
            Lines.Where(line => line.Level == SimulationLogLevel.Error).Select(line => line.Text);

        public void Dispose() => recording = outer;
    }
}
