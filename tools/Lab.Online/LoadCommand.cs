using System.Collections.Concurrent;
using System.Diagnostics;

namespace FloppyFray.Lab.Online;

/// <summary>
/// Logs many clients in, each with a name and a score, and once all are online times how long each waits for its
/// friends and for the leaderboard.
/// </summary>
internal static class LoadCommand
{
    /// <summary>The match in which each scored, as the relay would report it: a duel of a minute.</summary>
    private const int MatchSeats = 2;

    private const int MatchTicks = 60 * RelayProtocol.TicksPerSecond;

    /// <summary>The clients come, and later ask, at 250 a second.</summary>
    private static readonly TimeSpan Spacing = TimeSpan.FromMilliseconds(4);

    public static int Run(CommandLine line)
    {
        var clients = line.Number("--clients", fallback: 500, min: 1, max: 2000);
        line.RejectRest();

        // The crowd comes from one address, where real players would come from one each.
        using var host = new ScratchHost(options => options with { NewAccountsPerMinute = clients });
        using var online = new CountdownEvent(clients);
        var waits = new ConcurrentBag<double>();
        var runs = Enumerable.Range(0, clients)
            .Select(index => Task.Factory.StartNew(
                () => Visit(host, index, online, waits), TaskCreationOptions.LongRunning))
            .ToList();

        var failed = runs.Count(run => !run.Result);
        var sorted = waits.Order().ToList();
        var p99 = sorted.ElementAtOrDefault((int)Math.Ceiling(sorted.Count * 0.99) - 1);
        JsonLines.Print(new { clients, failed, p99_ms = Math.Round(p99, 1) });
        return failed == 0 ? 0 : 1;
    }

    private static bool Visit(ScratchHost host, int index, CountdownEvent online, ConcurrentBag<double> waits)
    {
        try
        {
            using var client = Arrive(host, index, online);
            client.WaitUntil(() => online.IsSet, "crowd");
            var pause = Stopwatch.StartNew();
            client.WaitUntil(() => pause.Elapsed > index * Spacing, "turn");

            waits.Add(Time<CM_GetFriendsList, SM_FriendsList>(client));
            waits.Add(Time<CM_GetSeasonLeaderboard, SM_SeasonLeaderboard>(client));
            return true;
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            Log.Error($"Client {index}: {failure.Message}");
            return false;
        }
    }

    private static ScriptedClient Arrive(ScratchHost host, int index, CountdownEvent online)
    {
        try
        {
            Thread.Sleep(index * Spacing);
            var client = new ScriptedClient(host.Options.Address).LogIn($"Player{index}");
            client.Send(new CM_ReportStat(index % 2 == 0 ? ServerPlayerStat.Kills : ServerPlayerStat.Wins, 1));
            client.Settle();
            host.Matches.SatOut(NetworkUtils.AccountIdToRelayUserId(client.ID), $"match {index}", MatchSeats, MatchTicks);
            client.Settle();
            return client;
        }
        finally
        {
            online.Signal();
        }
    }

    private static double Time<TRequest, TAnswer>(ScriptedClient client) where TRequest : struct, IMasterMessage
    {
        var start = Stopwatch.GetTimestamp();
        client.Ask<TRequest, TAnswer>(default);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
