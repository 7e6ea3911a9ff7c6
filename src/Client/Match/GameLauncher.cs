/*
 * Decides where a match runs and prepares the switch to it. FindGame goes to the relay unless the
 * config asks for local simulation; the local path checks mode and map, shows the play canvas,
 * unloads the menu scene if there is one and then starts the simulation.
 */
namespace FloppyFray.Client;

/// <summary>The one way into a match: on this machine at once, or through matchmaking.</summary>
public sealed class GameLauncher
{
    private static readonly HostLocal<GameLauncher?> instance = new();

    public static GameLauncher inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init() => inst = this;

    public void FindGame(FindMatchArgs args)
    {
        if (Game.config.localSimulation)
            StartLocalGame(args);
        else
            RelayManager.inst.FindGame(args);
    }

    public void StartLocalGame(FindMatchArgs args)
    {
        var mapName = args.PickMapName();
        // The picked map must exist for this very mode; an unknown mode or map resets the menu and
        // shows an error instead of starting.
        if (VemoDB.FindGameMode(args.gameMode) is not null && VemoDB.FindMap(mapName, args.gameMode) is { } found)
        {
            StartLocalGame(new SimulationStartArgs(found.mapName, args.gameMode, playerCount: 1, SessionMode.Local));
            return;
        }

        MenuUI.inst.ResetUI();
        GameUI.Message(L.Text("title:error"), L.Text("msg:unknown_match"));
    }

    public void StartLocalGame(SimulationStartArgs args)
    {
        Log.Info("GameLauncher: StartLocalGame");
        Log.Info($"matchArgs.mapType = {args.mapName}");
        GameUI.inst.ShowCanvas(PlayUI.inst);
        // Without a menu scene the match starts at once; otherwise Start is the callback of the
        // unloading.
        if (Scenes.Find(GM_Menu.SceneName) is null)
            Start();
        else
            VemoSceneManager.UnloadSceneAsync(GM_Menu.SceneName, Start);

        void Start() => SimulationManager.inst.StartLocalSimulationGame(args);
    }
}
