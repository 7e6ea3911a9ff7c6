using System.Collections;
using FloppyFray.Netplay;

namespace FloppyFray.Client;

public sealed partial class RelayManager
{
    private const float StartTimeoutSeconds = 10;

    private bool hasLeftMenu;

    /// <summary>The running online match, if there is one. Shutting it down leaves the room.</summary>
    public OnlineSession? session { get; private set; }

    /// <summary>
    /// Takes a seat in the room's match and calls back with its session, which the caller updates from then on.
    /// It runs the master client's offer, which need not be ours.
    /// </summary>
    public void StartSession(RuntimeConfig offer, Action<OnlineSession> started) =>
        StartRoutine(TakeSeat(offer, started));

    private void OnStartGame()
    {
        state = RelayClientState.InGame;
        matchmakingState = MatchmakingState.None;
        MSound.Play("match_found_0");
        StartRoutine(EnterMatch());
    }

    private IEnumerator EnterMatch()
    {
        var isCovered = false;
        OverlayUI.inst.ShowLoadingScreen(true, () => isCovered = true);
        yield return Delay.Until(() => isCovered);

        hasLeftMenu = true;
        GameUI.inst.ShowCanvas(PlayUI.inst);
        if (Scenes.Find(GM_Menu.SceneName) is { } menu)
            yield return Scenes.Unload(menu);

        SimulationManager.inst.StartSimulationGame();
        var deadline = Time.UnscaledNow + StartTimeoutSeconds;
        yield return Delay.Until(() => session?.Verified.Number > 0 || Time.UnscaledNow > deadline);
        if (session is not { Verified.Number: > 0 })
            AbandonMatch("msg:match_start_failed");
    }

    private IEnumerator TakeSeat(RuntimeConfig offer, Action<OnlineSession> started)
    {
        if (client.JoinMatch(RuntimeConfig.ToByteArray(offer)) is not { } match)
            yield break;

        yield return Delay.Until(() => match.Configuration is not null);
        try
        {
            var simulation = new MatchSimulation(GameContent.Shipped, ReadAgreedConfig(match.Configuration!));
            session = new OnlineSession(simulation, new RelaySessionLink(match));
        }
        catch (Exception failure) when (failure is InvalidDataException or IndexOutOfRangeException)
        {
            Log.Info($"The master client's configuration cannot be played: {failure.Message}");
            AbandonMatch("msg:match_start_failed");
            yield break;
        }

        session.Desynced += OnDesynced;
        session.Stopped += LeaveRoom;
        started(session);
    }

    private RuntimeConfig ReadAgreedConfig(byte[] bytes)
    {
        var config = RuntimeConfig.FromByteArray(bytes);
        var map = VemoDB.mapInfos.Find(candidate => candidate.mapName == config.mapType);
        return map is not null && config.Map.Id == AssetId.Of(map.mapName) && TrySelect(new(map.mapName, map.gameMode))
            ? config
            : throw new InvalidDataException("Its arena is not in the catalogue.");
    }

    private void OnDesynced(DesyncReport report)
    {
        AbandonMatch("msg:desync");
        var folder = Directory.CreateDirectory(EngineHost.Current.LogFolder);
        var file = Path.Combine(folder.FullName, $"desync-{Time.UtcNow:yyyyMMdd-HHmmss}-tick{report.Tick}.frame");
        Log.Error($"Desync at tick {report.Tick}: {report.LocalChecksum:x} against {report.RemoteChecksum:x}. {file}");
        File.WriteAllBytes(file, report.Snapshot);
    }

    private void AbandonMatch(string reasonKey)
    {
        ReturnToMenu();
        GameUI.Message(L.Text("title:error"), L.Text(reasonKey));
    }

    /// <summary>The one way back from a search or a match that does not reach its end.</summary>
    private void ReturnToMenu()
    {
        var needsMenu = hasLeftMenu;
        session?.Shutdown();
        LeaveRoom();
        if (OverlayUI.inst.loadingScreenGroup.Active)
            OverlayUI.inst.ShowLoadingScreen(false);
        MenuUI.inst.ResetUI();
        if (needsMenu)
            Game.GoToMenuFromMatch();
        else
            PartyManager.inst.ReportMatchEnd();
    }

    private void LeaveRoom()
    {
        StopRoutines();
        (session, hasLeftMenu, matchmakingState) = (null, false, MatchmakingState.None);

        // A checksum that is still waiting to be sent may be the others' only sign of a desync.
        client.Flush();
        if (client.LeaveRoom())
            state = RelayClientState.ConnectedToMaster;
    }
}
