namespace FloppyFray.Server.Host;

/// <summary>
/// Where the relay tells the master server which accounts sat in its matches, since a statistic that a client
/// reports counts only as far as a match that it played allows.
/// </summary>
public interface IMatchLedger
{
    /// <summary>
    /// The relay user has left a match of <paramref name="seats"/> seats, bots' included, after
    /// <paramref name="ticks"/> confirmed ticks. Safe to call from any thread.
    /// </summary>
    void SatOut(string userID, int seats, int ticks);
}
