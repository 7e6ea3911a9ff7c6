/*
 * Runs the whole client against services hosted on this machine and follows it from the first
 * connection check to a usable login. ScratchHost stands for the services and can be stopped and
 * restarted in mid-test, while FlakyGateway answers in its place where the game info has to go
 * wrong. Network answers arrive in real time, so the tests poll with WaitInRealTime; game.Advance
 * is for what hangs on the game's own clock, such as the connection check's timer. The services
 * are declared before the driver, so the game is disposed first and the services after it.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using FloppyFray.Server.Driver;

namespace FloppyFray.Client.Tests;

public sealed class LoginTests
{
    /// <summary>
    /// Both halves are needed: being logged in to the backend does not yet mean that the relay can
    /// look for a match.
    /// </summary>
    private static bool IsReady => Backend.inst.IsLoggedIn && RelayManager.inst.isReadyToFindGame;

    [Fact]
    public void A_new_account_is_asked_for_a_name_and_is_the_same_after_a_restart()
    {
        using var services = new ScratchHost();
        using var game = new GameDriver(Through(services));
        var lines = new List<string>();
        // The log is recorded from before the login, so that the check below can show that the
        // device's id was not written to it.
        EngineLog.Written += (_, line) => lines.Add(line);
        game.WaitInRealTime("a name is asked for", () => IsReady && W_EnterUsername.inst is not null);
        Assert.Equal(15, RelayManager.inst.secondsInMatchmakingToFillBots);

        Backend.inst.SendMessage_SetUsername("Nova");
        game.WaitInRealTime("the name is ours", () => Game.data.username == "Nova");
        var account = Game.data.accountID;
        Assert.DoesNotContain(lines, line => line.Contains(game.Host.DeviceId));
        // The deletion of data.json is handed to the restart, so the account and name compared
        // below have to come back from the services and not from that save file.
        game.Restart(() => File.Delete(Path.Combine(game.DataFolder, "data.json")));
        game.WaitInRealTime("the game is back online", () => IsReady);

        Assert.Equal((account, "Nova"), (Game.data.accountID, Game.data.username));
    }

    [Theory]
    [InlineData("99.0")]
    [InlineData("")]
    public void A_build_that_the_gateway_does_not_approve_stays_offline(string latestRelease)
    {
        // Neither a release far from this build's nor an empty one may count as approval.
        using var services = new ScratchHost(options => options with { LatestRelease = new(latestRelease) });
        using var game = new GameDriver(Through(services));

        game.WaitInRealTime("the dialog shows", () => game.Shows(L.Text("outdated_version:title")));
        // The dialog must survive Escape, and the ten seconds after it give the client time to
        // connect if it were going to. The state None shows that no connection to the master was
        // begun.
        game.Press(Key.Escape);
        game.Advance(10);

        Assert.True(game.Shows(L.Text("outdated_version:title")));
        Assert.Equal(Backend.ConnectionState.None, Backend.inst.masterConnectionState);
    }

    [Fact]
    public void A_game_that_starts_offline_says_so_and_logs_in_when_the_gateway_appears()
    {
        using var services = new ScratchHost();
        // The services go down before the game is created, so its very first check finds nobody.
        services.Stop();
        using var game = new GameDriver(Through(services));
        var changes = new List<InternetConnectionEventType>();
        NetworkManager.OnInternetConnectionEvent += change => changes.Add(change.type);
        game.WaitInRealTime("it shows", () => OverlayUI.inst.noInternetConnectionGroup.Active);

        services.Restart();
        // Two whole intervals make sure that a check falls due after the restart. The login that
        // it sets off then needs real time.
        game.Advance(NetworkManager.inst.internetCheckTimer.interval * 2);
        game.WaitInRealTime("the game is online", () => IsReady);

        // Recording began once the game was built, so the list may hold the one change to
        // Connected, and no further event for having been offline from the start.
        Assert.Equal([InternetConnectionEventType.Connected], changes);
        Assert.False(OverlayUI.inst.noInternetConnectionGroup.Active);
    }

    [Theory]
    [InlineData(500, "Get GameInfo Request failed!")]
    [InlineData(200, "Error parsing GameInfo from the server!")]
    public void A_failed_game_info_fetch_is_tried_again_at_the_next_check(int status, string error)
    {
        using var services = new ScratchHost();
        // The game is given the gateway's address here, but nothing listens there until Open. The
        // failing fetch therefore falls inside ExpectErrors, which has to be watching when the
        // error is logged.
        using var gateway = new FlakyGateway(services.Options.Address) { Failure = status };
        using var game = new GameDriver(new GameSetup { Launch = new() { Gateway = gateway.Url } });
        game.ExpectErrors(error, () =>
        {
            var hasFailed = false;
            EngineLog.Written += (_, line) => hasFailed |= line.Contains(error);
            gateway.Open();
            game.WaitInRealTime("the fetch fails", () => hasFailed);
            // Only the fetch has failed: the connection check itself passed, so the client must
            // still count as connected. The retry then comes from the regular check and not from a
            // reconnection.
            Assert.True(NetworkManager.inst.isInternetConnected);

            gateway.Failure = null;
            game.Advance(NetworkManager.inst.internetCheckTimer.interval);
            game.WaitInRealTime("the game is online", () => IsReady);
        });
    }

    [Fact]
    public void A_second_window_takes_the_services_over_and_keeps_its_account_but_not_its_party()
    {
        using var firstWindow = new ScratchHost();
        // The game gets the options of the services themselves and not just a gateway, so it is
        // able to host them. As long as the first window runs them, it joins as a client and
        // IsHosting is false.
        using var game = new GameDriver(new GameSetup { Launch = new() { Services = firstWindow.Options } });
        using var friend = new OtherPlayer(game);
        friend.JoinParty();
        var account = Game.data.accountID;
        Assert.Equal((false, 3), (LocalServices.inst.IsHosting, RelayManager.inst.secondsInMatchmakingToFillBots));

        // Stopping the first window leaves the services without a host, which is this game's cue
        // to take over. The account has to survive that and the party has not.
        firstWindow.Stop();
        game.WaitInRealTime("this window hosts", () => LocalServices.inst.IsHosting && IsReady);

        Assert.Equal((account, true), (Game.data.accountID, Backend.inst.HasUsername));
        Assert.False(PartyManager.inst.isInParty);
    }

    [Fact]
    public void The_games_service_signs_in_again_only_after_the_network_was_lost()
    {
        using var services = new ScratchHost();
        services.Stop();
        using var game = new GameDriver(Through(services));
        var service = new FakeGamesService();
        var signIn = new MGooglePlayGames(service);
        signIn.Init();

        services.Restart();
        // The fake numbers its codes by request, so "code 1" here and "code 2" at the end prove
        // that there was exactly one new request in between. A sign-in at every check would have
        // raised the number further.
        Check(until: () => signIn.googleServerAuthCode == "code 1");
        services.Stop();
        Check(until: () => signIn.state == MGooglePlayGames.LoginState.None);
        services.Restart();
        Check(until: () => signIn.googleServerAuthCode == "code 2");

        // Starts a connection check by hand instead of waiting for the timer, then waits for its
        // effect on the sign-in. The game info is awaited as well, so that a fetch is not still
        // under way when the next step stops or restarts the services.
        void Check(Func<bool> until)
        {
            NetworkManager.inst.Check();
            game.WaitInRealTime("the sign-in follows", until);
            game.WaitInRealTime("the game info is there", () => Backend.inst.gameInfo is not null);
        }
    }

    private static GameSetup Through(ScratchHost services) =>
        new() { Launch = new() { Gateway = new Uri(services.Options.GatewayUrl) } };

    /// <summary>Passes every connection check, but may answer the request for the game info with nonsense.</summary>
    private sealed class FlakyGateway(IPAddress master) : IDisposable
    {
        private readonly HttpListener listener = new();

        /// <summary>
        /// Known from construction on, so that a game can be pointed at it before Open. The random
        /// loopback address keeps gateways apart although the port is fixed.
        /// </summary>
        public Uri Url { get; } = new($"http://{ScratchHost.RandomLoopbackAddress()}:26081/");

        /// <summary>The status that the nonsense comes with; null for a proper answer.</summary>
        public int? Failure { get; set; }

        /// <summary>
        /// Starts listening and leaves the answering to a background task, so requests are served
        /// while the test's own thread drives the game.
        /// </summary>
        public void Open()
        {
            listener.Prefixes.Add(Url.AbsoluteUri);
            listener.Start();
            _ = Task.Run(Serve);
        }

        public void Dispose() => listener.Close();

        /// <summary>
        /// Answers one request after another until the listener is closed. Failure is read once per
        /// request, so status and body agree even if the test changes it meanwhile. With 500 the
        /// status itself is the error; with 200 the lone brace is what cannot be parsed. Other
        /// paths always get status 200 and the proper info.
        /// </summary>
        private async Task Serve()
        {
            while (listener.IsListening)
            {
                var call = await listener.GetContextAsync();
                var failure = call.Request.RawUrl == NetworkConfig.GAME_INFO_PATH ? Failure : null;
                var info = JsonSerializer.Serialize(new GameInfo($"{Game.gameVersion}", $"{master}"));
                call.Response.StatusCode = failure ?? 200;
                call.Response.Close(Encoding.UTF8.GetBytes(failure is null ? info : "{"), willBlock: false);
            }
        }
    }

    private sealed class FakeGamesService : IGamesService
    {
        /// <summary>
        /// Counts the requests for a code; it is raised before use, so the first code is "code 1".
        /// </summary>
        private int codes;

        public void Authenticate(Action<bool> done) => done(true);

        public void RequestServerSideAccess(Action<string> done) => done($"code {++codes}");
    }
}
