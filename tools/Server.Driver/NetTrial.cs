using System.Diagnostics;

namespace FloppyFray.Server.Driver;

/// <summary>Some peers, seated together in a match on services of their own.</summary>
public sealed class NetTrial : IDisposable
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Frame.TicksPerSecond);
    private static readonly TimeSpan TimeToGather = TimeSpan.FromSeconds(30);

    private readonly ScratchHost host = new();

    /// <summary>
    /// Each peer offers its own configuration, and builds its game from the one that the relay hands out.
    /// </summary>
    public NetTrial(
        int peers, NetworkConditions conditions, Func<int, byte[]> offer, Func<byte[], ISimulationGame> createGame)
    {
        // The match is what is on trial, so packets get lost only once it starts.
        var lossless = conditions with { LossPercent = 0 };
        Peers = [.. Enumerable.Range(0, peers).Select(seed => new TrialPeer(host.Options.Address, lossless, seed))];
        ServiceUntil(() => Peers.All(peer => peer.Relay.Stage == RelayStage.InLobby));

        var master = Peers[0].Relay;
        master.CreateRoom(new RoomSetup(peers, isVisible: false, [], []), []);
        ServiceUntil(() => master.Room is not null);
        foreach (var peer in Peers.Skip(1))
            peer.Relay.JoinRoom(master.Room!.Name, []);
        ServiceUntil(() => Peers.All(peer => peer.Relay.Room is not null));

        foreach (var (index, peer) in Peers.Index())
            peer.Relay.JoinMatch(offer(index));
        ServiceUntil(() => Peers.All(peer => peer.Relay.Match!.Configuration is not null));
        foreach (var peer in Peers)
        {
            peer.Start(createGame(peer.Relay.Match!.Configuration!));
            peer.Proxy.Conditions = conditions;
        }
    }

    public IReadOnlyList<TrialPeer> Peers { get; }

    /// <summary>
    /// Runs each peer on a thread of its own at 60 frames a second, until it has verified a tick or lost its match.
    /// </summary>
    public void Play(int ticks, Action<TrialPeer>? beforeFrame = null) => Task.WaitAll(
    [
        .. Peers.Select(peer =>
            Task.Factory.StartNew(() => Play(peer, ticks, beforeFrame), TaskCreationOptions.LongRunning)),
    ]);

    public void Dispose()
    {
        foreach (var peer in Peers)
            peer.Dispose();
        host.Dispose();
    }

    private static void Play(TrialPeer peer, int ticks, Action<TrialPeer>? beforeFrame)
    {
        var clock = Stopwatch.StartNew();
        var (previous, next) = (TimeSpan.Zero, TimeSpan.Zero);
        while (peer.Session.IsRunning && peer.Relay.Match is not null && peer.Session.Verified.Number < ticks)
        {
            next += FrameTime;
            if (next - clock.Elapsed is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
            else
                next = clock.Elapsed;

            beforeFrame?.Invoke(peer);
            var now = clock.Elapsed;
            peer.RunFrame(now - previous);
            previous = now;
        }

        // A game goes on servicing its connection after it leaves a room, so that its word is sent again if lost.
        SpinWait.SpinUntil(
            () =>
            {
                peer.Relay.Service();
                return peer.Relay.Stage != RelayStage.LeavingRoom;
            },
            TimeToGather);
    }

    private void ServiceUntil(Func<bool> condition)
    {
        var isMet = SpinWait.SpinUntil(
            () =>
            {
                foreach (var peer in Peers)
                    peer.Relay.Service();
                return condition();
            },
            TimeToGather);
        if (!isMet)
            throw new TimeoutException("The peers did not get into one match.");
    }
}
