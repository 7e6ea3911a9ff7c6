namespace FloppyFray.Client;

/// <summary>Sends a player who has not finished the tutorial into it, as soon as the game has loaded.</summary>
public static class FirstRun
{
    private const string ArenaName = "Tutorial";

    public static void Check()
    {
        Game.config.localSimulation = Game.config.tutorialEnabled && !Game.data.didTutorial;
        if (Game.config.localSimulation)
            VemoSceneManager.AfterLoad_SceneEvent += StartOnceInMenu;
    }

    private static void StartOnceInMenu(SceneEvent change)
    {
        if (!Game.isInMenu)
            return;

        VemoSceneManager.AfterLoad_SceneEvent -= StartOnceInMenu;
        MenuUI.inst.PrepareMenuToFindMatch();
        GameLauncher.inst.FindGame(new FindMatchArgs { gameMode = GameModeType.Tutorial, mapName = ArenaName });
    }
}
