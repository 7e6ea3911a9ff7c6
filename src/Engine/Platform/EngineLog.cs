namespace FloppyFray.Engine;

/// <summary>How serious a line of the engine's log is.</summary>
public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

/// <summary>Hands diagnostics from any thread to whoever listens: the host's log file, a console, a test.</summary>
public static class EngineLog
{
    private static readonly HostLocal<Action<LogSeverity, string>?> listeners = new();

    // Any thread may subscribe, though it seldom happens.
    private static readonly Lock gate = new();

    /// <summary>Raised on the thread that wrote the line, for the listeners of the host whose code wrote it.</summary>
    public static event Action<LogSeverity, string>? Written
    {
        add
        {
            lock (gate)
                listeners.Value += value;
        }

        remove
        {
            lock (gate)
                listeners.Value -= value;
        }
    }

    public static void Info(string text) => Write(LogSeverity.Info, text);

    public static void Warning(string text) => Write(LogSeverity.Warning, text);

    public static void Error(string text) => Write(LogSeverity.Error, text);

    public static void Exception(Exception exception) => Error(exception.ToString());

    public static void Write(LogSeverity severity, string text) => listeners.Value?.Invoke(severity, text);

    /// <summary>Runs someone else's code, logging its failure instead of letting it end the frame.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
