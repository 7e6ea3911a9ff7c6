namespace FloppyFray.Engine;

/// <summary>
/// One run's log. It cannot fill the disk: repeats are counted, its size is capped and old logs are removed.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int FilesKept = 10;

    private const long MaxBytes = 4 << 20;

    private readonly Lock gate = new();
    private readonly string folder;
    private readonly string runName = $"{DateTime.Now:yyyyMMdd-HHmmss}-{Environment.ProcessId}";
    private StreamWriter? writer;
    private string? lastText;
    private int repeats;

    public LogFile(string folder)
    {
        this.folder = folder;
        foreach (var stale in Directory.CreateDirectory(folder).GetFiles()
                     .GroupBy(file => file.Name.Split('-')[0])
                     .SelectMany(kind => kind.OrderByDescending(file => file.LastWriteTimeUtc).Skip(FilesKept - 1)))
            IgnoringDiskFaults(stale.Delete);

        writer = new StreamWriter(Path.Combine(folder, $"game-{runName}.log")) { AutoFlush = true };
    }

    /// <summary>Safe on any thread.</summary>
    public void Write(LogSeverity severity, string text)
    {
        lock (gate)
        {
            if (text == lastText)
            {
                repeats++;
                return;
            }

            ReportRepeats();
            lastText = text;
            Append($"{DateTime.Now:HH:mm:ss.fff} {severity,-7} {text}");
        }
    }

    /// <summary>Writes a failure that ends the game to a file of its own, and gives that file's path.</summary>
    public string WriteCrash(object exception)
    {
        var path = Path.Combine(folder, $"crash-{runName}.log");
        IgnoringDiskFaults(() => File.AppendAllText(path, $"{DateTime.Now:s} {Environment.OSVersion}\n{exception}\n"));
        return path;
    }

    public void Dispose()
    {
        lock (gate)
        {
            ReportRepeats();
            IgnoringDiskFaults(() => writer?.Dispose());
            writer = null;
        }
    }

    // There is nowhere left to report that the log cannot be written, and it is no reason to stop playing.
    private static void IgnoringDiskFaults(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void ReportRepeats()
    {
        if (repeats > 0)
            Append($"The last line was repeated {repeats} times.");
        repeats = 0;
    }

    private void Append(string line) => IgnoringDiskFaults(() =>
    {
        if (writer?.BaseStream.Position < MaxBytes)
            writer.WriteLine(line);
    });
}
