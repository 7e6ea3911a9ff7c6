namespace FloppyFray.Lab.Online;

/// <summary>
/// Plays a real match between restless players over a bad network, and reports how the netcode fared.
/// </summary>
internal static class NetCommand
{
    private const string Arena = "Mine";

    public static int Run(CommandLine line)
    {
        var peers = line.Number("--peers", fallback: 8, min: 1, max: RelayProtocol.MaxSeats);
        var conditions = new NetworkConditions(
            line.Number("--ping", fallback: 150, max: 1000),
            line.Number("--jitter", fallback: 30, max: 500),
            line.Number("--loss", fallback: 5, max: 50));
        var ticks = line.Number("--ticks", fallback: 3600, min: 1);
        var forgers = line.Number("--forge-checksums", fallback: 0, max: peers - 1);
        line.RejectRest();

        // No mode that ships seats eight, so the teams grow until everyone has a fighter.
        var content = new GameContent(GameContent.Loader().Load());
        var mode = content.ModeOf(Arena);
        while (mode.maxPlayers < peers)
            mode.teams.MinBy(team => team.players)!.players++;

        using var trial = new NetTrial(
            peers,
            conditions,
            offer: peer => RuntimeConfig.ToByteArray(content.CreateConfig(Arena, seed: peer + 1, peers)),
            agreed => new MatchSimulation(content, RuntimeConfig.FromByteArray(agreed)));
        foreach (var peer in trial.Peers)
            new RestlessPlayer(peer.Session).Join();
        foreach (var forger in trial.Peers.TakeLast(forgers))
            forger.ForgesChecksums = true;
        trial.Play(ticks);
        return Report([.. trial.Peers.SkipLast(forgers)], forgers, ticks);
    }

    /// <summary>Of the honest peers only: the forgers are meant to lose their match.</summary>
    private static int Report(IReadOnlyList<TrialPeer> peers, int forgers, int wantedTicks)
    {
        var ticks = Math.Min(wantedTicks, peers.Min(peer => peer.Session.Verified.Number));
        var desyncs = peers.Count(peer => peer.Desync is not null);
        var endedByForgery = forgers == 0 ? 0 : peers.Count(peer => peer.Session.Verified.Number < wantedTicks);
        JsonLines.Print(new
        {
            peers = peers.Count + forgers,
            forgers,
            ticks,
            desyncs,
            ended_by_forgery = endedByForgery,
            rollbacks = peers.Sum(peer => peer.Rollbacks),
            max_rollback = peers.Max(peer => peer.MaxRollback),
            stalled_frames = peers.Sum(peer => peer.StalledFrames),
            bytes_per_peer_s = peers.Max(peer =>
                peer.Proxy.Bytes * Frame.TicksPerSecond / Math.Max(1, peer.Session.Verified.Number)),
            frames = peers.Sum(peer => peer.Frames),
        });
        return desyncs == 0 && endedByForgery == 0 && ticks == wantedTicks ? 0 : 1;
    }
}
