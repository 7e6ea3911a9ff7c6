using System.Net;

namespace FloppyFray.Server.Driver;

/// <summary>
/// A player without a window: an account, a relay connection through a bad network, and a session on it.
/// </summary>
public sealed class TrialPeer : IDisposable
{
    private TimeSpan shownTime;

    public TrialPeer(IPAddress server, NetworkConditions conditions, int seed)
    {
        using var master = new ScriptedClient(server).LogIn();
        Proxy = new LossyProxy(new IPEndPoint(server, NetworkConfig.RELAY_PORT), conditions, seed);
        Relay.Connect(
            new RelaySettings(server.ToString(), ServiceOptions.ThisRelease, Proxy.Port),
            NetworkUtils.AccountIdToRelayUserId(master.ID),
            master.Secret);
    }

    public RelayClient Relay { get; } = new();

    public LossyProxy Proxy { get; }

    public OnlineSession Session { get; private set; } = null!;

    public DesyncReport? Desync { get; private set; }

    /// <summary>Whether this peer sends false checksums of its verified frame, as a cheat would.</summary>
    public bool ForgesChecksums { get; set; }

    /// <summary>Counted from the first confirmed tick.</summary>
    public int Frames { get; private set; }

    /// <summary>The frames that showed the same moment as the one before.</summary>
    public int StalledFrames { get; private set; }

    public int Rollbacks { get; private set; }

    /// <summary>The most ticks that one rollback simulated again.</summary>
    public int MaxRollback { get; private set; }

    /// <summary>Call once the relay has given this peer a seat.</summary>
    public void Start(ISimulationGame game)
    {
        Session = new OnlineSession(game, new ForgingLink(new RelaySessionLink(Relay.Match!), () => ForgesChecksums));
        Session.Desynced += report => Desync = report;
    }

    public void RunFrame(TimeSpan elapsed)
    {
        var predictedBefore = Session.Predicted.Number;
        Relay.Service();
        Session.Update(elapsed);
        Relay.Flush();
        if (Session.Verified.Number == 0)
            return;

        var time = TimeSpan.FromSeconds(
            (Session.Predicted.Number + (double)Session.Interpolation.AsDecimal) / Frame.TicksPerSecond);
        Frames++;
        StalledFrames += time > shownTime ? 0 : 1;
        shownTime = time;
        if (!Session.DidRollBack)
            return;

        Rollbacks++;
        MaxRollback = Math.Max(MaxRollback, predictedBefore - Session.Verified.Number);
    }

    public void Dispose()
    {
        Relay.Dispose();
        Proxy.Dispose();
    }
}
