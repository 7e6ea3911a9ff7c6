using System.Net;
using FloppyFray.Server.Host;
using FloppyFray.Server.Shared;

namespace FloppyFray.Client.Driver;

/// <summary>
/// The online services of a driven game. They live by the game's clock, so a match can be played faster than real time
/// and moving the host's epoch ends a season.
/// </summary>
internal sealed class DrivenServices(RelayClock? relayClock) : Component
{
    private const float StandstillFrameSeconds = 1e-6f;
    private const int MaxLeadTicks = 6;
    private const int SlowestFrameMilliseconds = 50;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Longer than a relay's pass can take, even on a busy machine.</summary>
    private static readonly TimeSpan RelayPassPatience = TimeSpan.FromSeconds(2);

    private int framesWaited;

    private static bool IsWaitingForRelay => RelayManager.inst switch
    {
        { session: { } session } => session.Verified.Number == 0
            || session.Predicted.Number - session.Verified.Number > MaxLeadTicks,
        { state: RelayClientState.InRoom } => false,
        var relay => relay.state == RelayClientState.InGame || relay.matchmakingState != MatchmakingState.None,
    };

    public static ServiceOptions Options(HeadlessHost host, IPAddress address, RelayClock relayClock) => new()
    {
        DataFolder = Path.Combine(host.DataFolder, "server"),
        Address = address,
        Calendar = new GameClock(host),
        MatchClock = relayClock,
        LogOutput = LogOutput.Silent with { Error = EngineLog.Error },
    };

    /// <summary>
    /// Game time all but stands still meanwhile, so that every run starts alike however long this takes.
    /// </summary>
    /// <remarks>Without the relay's clock, which services of another's do not share, the game waits blindly.</remarks>
    public static void GoOnline(HeadlessHost host, bool takesName, RelayClock? relayClock)
    {
        if (App.StartupFailure is { } failure)
            throw new InvalidOperationException($"The game did not start: {failure}");

        Game.inst.Node.Add(new DrivenServices(relayClock).Node);
        var frameSeconds = host.FrameSeconds;
        host.FrameSeconds = StandstillFrameSeconds;
        StepUntil(host, () => RelayManager.inst.isReadyToFindGame);
        if (takesName && !Backend.inst.HasUsername)
        {
            Backend.inst.SendMessage_SetUsername(Game.data.username);
            StepUntil(host, () => Backend.inst.HasUsername);
        }

        host.FrameSeconds = frameSeconds;
    }

    // Frames take next to no time here; unchecked, the game would time out before the relay's thread had its turn.
    // So each frame that waits for the relay ends only once the relay has handled what the frame sent. Without its
    // clock, the longer the wait, the slower frames pass, so that even a starved thread is in time.
    protected override void OnLateUpdate()
    {
        framesWaited = IsWaitingForRelay ? framesWaited + 1 : 0;
        if (framesWaited == 0)
            return;

        if (relayClock is null)
        {
            Thread.Sleep(Math.Min(framesWaited, SlowestFrameMilliseconds));
            return;
        }

        // A relay that has stopped lets the game carry on, as a slow one would.
        var mark = relayClock.Mark();
        SpinWait.SpinUntil(() => relayClock.HasCaughtUpWith(mark), RelayPassPatience);
    }

    private static void StepUntil(HeadlessHost host, Func<bool> condition)
    {
        bool StepAndCheck()
        {
            host.Step();
            return condition();
        }

        if (!SpinWait.SpinUntil(StepAndCheck, Patience))
            throw new TimeoutException($"The game did not get online. {string.Join('\n', host.Errors)}");
    }

    private sealed class GameClock(HeadlessHost host) : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)((double)Time.UnscaledNow * TimestampFrequency);

        public override DateTimeOffset GetUtcNow() => new(host.UtcNow.Ticks, TimeSpan.Zero);
    }
}
