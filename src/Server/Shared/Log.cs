namespace FloppyFray.Server.Shared;

/// <summary>Where information and error lines go.</summary>
public sealed record LogOutput(Action<string> Info, Action<string> Error)
{
    public static readonly LogOutput StandardError = new(Console.Error.WriteLine, Console.Error.WriteLine);
    public static readonly LogOutput Silent = new(_ => { }, _ => { });
}

/// <summary>The log of whatever client and server share. It adds nothing to a line and filters none.</summary>
public static class Log
{
    private static readonly AsyncLocal<LogOutput?> Redirected = new();

    public static LogOutput Output { get; set; } = LogOutput.StandardError;

    private static LogOutput Current => Redirected.Value ?? Output;

    public static void Info(object? message) => Current.Info(message?.ToString() ?? "");

    public static void Error(object? message) => Current.Error(message?.ToString() ?? "");

    /// <summary>
    /// Sends the lines of the calling thread, and of what it starts, elsewhere until the result is disposed of.
    /// That keeps a server out of the log of the game that hosts it.
    /// </summary>
    public static IDisposable Redirect(LogOutput output)
    {
        var redirection = new Redirection(Redirected.Value);
        Redirected.Value = output;
        return redirection;
    }

    private sealed class Redirection(LogOutput? previous) : IDisposable
    {
        public void Dispose() => Redirected.Value = previous;
    }
}
