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
    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogSeverity, string>? Written;

    public static void Info(string text) => Write(LogSeverity.Info, text);

    public static void Warning(string text) => Write(LogSeverity.Warning, text);

    public static void Error(string text) => Write(LogSeverity.Error, text);

    public static void Exception(Exception exception) => Error(exception.ToString());

    public static void Write(LogSeverity severity, string text) => Written?.Invoke(severity, text);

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

    internal static void Reset() => Written = null;
}
