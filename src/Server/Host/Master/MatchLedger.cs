using System.Collections.Concurrent;
using System.Globalization;

namespace FloppyFray.Server.Host;

/// <summary>
/// Counts what each account reports only as far as the matches that the relay ran for it allow: one win a match,
/// and no more kills than its rivals could have died. Reports wait for the end of their match, and for a short
/// while after it, since they come by the master server's connection and the end by the relay's.
/// </summary>
internal sealed class MatchLedger(SeasonStore store, Func<DateTime> now) : IMatchLedger
{
    /// <summary>Shorter than any match that can be played to its end, even with the finish screen.</summary>
    private const int MinFinishedTicks = 15 * RelayProtocol.TicksPerSecond;

    /// <summary>A fighter lies dead at least this long before it can fall again.</summary>
    private const int MinTicksBetweenDeaths = 3 * RelayProtocol.TicksPerSecond;

    private static readonly TimeSpan LateReportTime = TimeSpan.FromSeconds(30);

    /// <summary>Longer than any match lasts, so that one who leaves a match and comes back gets no more of it.</summary>
    private static readonly TimeSpan MatchMemory = TimeSpan.FromHours(1);

    private static readonly ServerPlayerStat[] Stats = [ServerPlayerStat.Kills, ServerPlayerStat.Wins];

    private readonly ConcurrentQueue<(string UserID, string MatchID, int Seats, int Ticks)> finished = [];
    private readonly Dictionary<(int AccountID, ServerPlayerStat Stat), int> waiting = [];
    private readonly Dictionary<(int AccountID, ServerPlayerStat Stat), (int Left, DateTime Until)> leftOver = [];
    private readonly Dictionary<(int AccountID, string MatchID, ServerPlayerStat Stat), (int Most, DateTime Until)> given =
        [];

    private DateTime nextSweep;

    public void SatOut(string userID, string matchID, int seats, int ticks) =>
        finished.Enqueue((userID, matchID, seats, ticks));

    /// <summary>The most of a statistic that one match of this size and length can give a seat.</summary>
    public static int MostFrom(ServerPlayerStat stat, int seats, int ticks) => stat switch
    {
        ServerPlayerStat.Wins => ticks >= MinFinishedTicks ? 1 : 0,
        ServerPlayerStat.Kills =>
            Math.Max(seats - 1, 0) * ((Math.Max(ticks, 0) + MinTicksBetweenDeaths - 1) / MinTicksBetweenDeaths),
        _ => 0,
    };

    /// <summary>A report: counted at once if a match that just ended has room for it, or else held for the next.</summary>
    public void Claim(int accountID, ServerPlayerStat stat, int amount)
    {
        var key = (accountID, stat);
        if (leftOver.Remove(key, out var room) && room.Until > now())
        {
            var counted = Math.Min(amount, room.Left);
            if (counted > 0)
                StoreGuard.Stored(() => store.Add(accountID, stat, counted), "a match's statistics");
            if (room.Left > counted)
                leftOver[key] = room with { Left = room.Left - counted };
            if (counted == amount)
                return;
            amount -= counted;
        }

        waiting[key] = (int)Math.Min((long)waiting.GetValueOrDefault(key) + amount, int.MaxValue);
    }

    /// <summary>Books the matches that the relay has reported since the last call.</summary>
    public void Settle()
    {
        while (finished.TryDequeue(out var match))
        {
            if (!int.TryParse(match.UserID, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                continue;

            foreach (var stat in Stats)
            {
                var key = (id, match.MatchID, stat);
                var most = MostFrom(stat, match.Seats, match.Ticks);
                var before = given.GetValueOrDefault(key).Most;
                given[key] = (Math.Max(most, before), now() + MatchMemory);
                var due = Math.Max(most - before, 0);

                // What a match leaves over counts for late reports of it alone, or a cheat would save it up.
                var counted = waiting.Remove((id, stat), out var claimed) ? Math.Min(claimed, due) : 0;
                if (counted > 0)
                    StoreGuard.Stored(() => store.Add(id, stat, counted), "a match's statistics");
                leftOver[(id, stat)] = (due - counted, now() + LateReportTime);
            }
        }

        foreach (var (key, room) in leftOver)
        {
            if (room.Until <= now())
                leftOver.Remove(key);
        }

        if (now() < nextSweep)
            return;

        nextSweep = now() + LateReportTime;
        foreach (var (key, match) in given)
        {
            if (match.Until <= now())
                given.Remove(key);
        }
    }
}
