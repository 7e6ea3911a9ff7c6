namespace FloppyFray.Client;

/// <summary>The one way into a match: on this machine at once, or through matchmaking.</summary>
public sealed class GameLauncher
{
    public static GameLauncher inst { get; private set; } = null!;

    public void Init() => inst = this;

    public void StartLocalGame(SimulationStartArgs args)
    {
        Log.Info("GameLauncher: StartLocalGame");
        Log.Info($"matchArgs.mapType = {args.mapName}");
        if (Scenes.Find(GM_Menu.SceneName) is null)
            SimulationManager.inst.StartLocalSimulationGame(args);
        else
            VemoSceneManager.UnloadSceneAsync(GM_Menu.SceneName, () => SimulationManager.inst.StartLocalSimulationGame(args));
    }
}
