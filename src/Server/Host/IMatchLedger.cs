namespace FloppyFray.Server.Host;

/// <summary>
/// Where the relay tells the master server which accounts sat in its matches, since a statistic that a client
/// reports counts only as far as a match that it played allows.
/// </summary>
public interface IMatchLedger
{
    /// <summary>
    /// The relay user has left the match named <paramref name="matchID"/>, of <paramref name="seats"/> seats, bots'
    /// included, after its <paramref name="ticks"/>th confirmed tick. Safe to call from any thread.
    /// </summary>
    void SatOut(string userID, string matchID, int seats, int ticks);
}
