using System.Collections.Concurrent;
using System.Globalization;

namespace FloppyFray.Server.Host;

/// <summary>
/// Holds what each account reports until the relay says that the account's match is over, and then counts as much
/// of it as that match could have given: one win, and no more kills than its rivals could have died.
/// </summary>
internal sealed class MatchLedger(SeasonStore store) : IMatchLedger
{
    /// <summary>Shorter than any match that can be played to its end, even with the finish screen.</summary>
    private const int MinFinishedTicks = 15 * RelayProtocol.TicksPerSecond;

    /// <summary>A fighter lies dead at least this long before it can fall again.</summary>
    private const int MinTicksBetweenDeaths = 3 * RelayProtocol.TicksPerSecond;

    private readonly ConcurrentQueue<(string UserID, int Seats, int Ticks)> finished = [];
    private readonly Dictionary<(int AccountID, ServerPlayerStat Stat), int> claims = [];

    public void SatOut(string userID, int seats, int ticks) => finished.Enqueue((userID, seats, ticks));

    /// <summary>The most of a statistic that one match of this size and length can give a seat.</summary>
    public static int MostFrom(ServerPlayerStat stat, int seats, int ticks) => stat switch
    {
        ServerPlayerStat.Wins => ticks >= MinFinishedTicks ? 1 : 0,
        ServerPlayerStat.Kills => (seats - 1) * ((ticks + MinTicksBetweenDeaths - 1) / MinTicksBetweenDeaths),
        _ => 0,
    };

    public void Claim(int accountID, ServerPlayerStat stat, int amount)
    {
        var key = (accountID, stat);
        claims[key] = (int)Math.Min((long)claims.GetValueOrDefault(key) + amount, int.MaxValue);
    }

    /// <summary>Books the matches that the relay has reported since the last call.</summary>
    public void Settle()
    {
        while (finished.TryDequeue(out var match))
        {
            if (!int.TryParse(match.UserID, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                continue;

            foreach (var stat in (ReadOnlySpan<ServerPlayerStat>)[ServerPlayerStat.Kills, ServerPlayerStat.Wins])
            {
                // What is left over would count for the next match, which is how a cheat gets more than is due.
                if (claims.Remove((id, stat), out var claimed)
                    && Math.Min(claimed, MostFrom(stat, match.Seats, match.Ticks)) is > 0 and var counted)
                    store.Add(id, stat, counted);
            }
        }
    }
}
