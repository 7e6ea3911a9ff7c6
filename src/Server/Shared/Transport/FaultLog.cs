namespace FloppyFray.Server.Shared;

/// <summary>
/// Writes what was wrong with a peer's packets, a line a fault, and no more than a few lines a peer a minute, so that
/// a hostile peer cannot fill the disk.
/// </summary>
public sealed class FaultLog(TimeProvider clock)
{
    public const int MaxLinesPerMinute = 10;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Dictionary<uint, (DateTimeOffset Start, int Lines)> windows = [];

    public void Write(uint peerID, string line)
    {
        var now = clock.GetUtcNow();
        var (start, lines) = windows.GetValueOrDefault(peerID, (now, 0));
        if (now - start >= Window)
            (start, lines) = (now, 0);

        windows[peerID] = (start, lines + 1);
        if (lines < MaxLinesPerMinute)
            Log.Error(line);
        else if (lines == MaxLinesPerMinute)
            Log.Error($"Faulty packets keep coming from peer {peerID}; no more of them are logged for a minute.");
    }

    public void Forget(uint peerID) => windows.Remove(peerID);

    public void Clear() => windows.Clear();
}
