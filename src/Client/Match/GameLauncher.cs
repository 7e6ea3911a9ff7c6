namespace FloppyFray.Client;

/// <summary>The one way into a match: on this machine at once, or through matchmaking.</summary>
public sealed class GameLauncher
{
    public static GameLauncher inst { get; private set; } = null!;

    public void Init() => inst = this;

    public void FindGame(FindMatchArgs args)
    {
        if (Game.config.localSimulation)
            StartLocalGame(new SimulationStartArgs(args.PickMapName()!, args.gameMode, playerCount: 1, SessionMode.Local));
        else
            RelayManager.inst.FindGame(args);
    }

    public void StartLocalGame(SimulationStartArgs args)
    {
        Log.Info("GameLauncher: StartLocalGame");
        Log.Info($"matchArgs.mapType = {args.mapName}");
        GameUI.inst.ShowCanvas(PlayUI.inst);
        if (Scenes.Find(GM_Menu.SceneName) is null)
            Start();
        else
            VemoSceneManager.UnloadSceneAsync(GM_Menu.SceneName, Start);

        void Start() => SimulationManager.inst.StartLocalSimulationGame(args);
    }
}
