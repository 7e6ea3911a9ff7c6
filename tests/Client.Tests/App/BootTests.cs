/*
 * Drives whole games through starting up, changing scenes and modes, and logging errors. Each test
 * creates its own GameDriver and moves game time on with Advance or WaitUntil, then looks at the
 * loaded scenes, the singletons or the calls that a recording mode has noted.
 */
namespace FloppyFray.Client.Tests;

public sealed class BootTests
{
    private static string[] LoadedScenes => [.. Scenes.Loaded.Select(scene => scene.Name)];

    [Fact]
    public void The_game_boots_through_the_loading_scene_even_while_time_is_paused()
    {
        using var game = new GameDriver(new GameSetup { IsFirstRun = true });
        // With scaled time standing still, any part of the boot that waited on it would never end.
        Time.Scale = 0;

        game.Advance(1.9f);
        Assert.False(Game.isInMenu);
        Assert.Equal(["loading", "temp"], LoadedScenes);

        // After the 1.9 seconds above, this leaves the menu until 2.4 seconds to appear.
        game.WaitUntil("the menu runs", () => Game.isInMenu, maxSeconds: 0.5f);
        Assert.Equal(["temp", "menu"], LoadedScenes);
        Assert.Single(Scenes.FindAll<App>());
        Assert.Empty(Scenes.FindAll<SceneEntryPoint>());
    }

    [Fact]
    public void A_mode_runs_from_its_scenes_activation_and_exits_before_the_next_load()
    {
        using var game = new GameDriver();
        var mode = new RecordingMode();
        Scenes.Register("probe", () => mode.Node);

        // No scene has this name, so the callback must not run.
        VemoSceneManager.UnloadSceneAsync("nowhere", () => Assert.Fail("There was nothing to unload."));
        VemoSceneManager.UnloadSceneAsync("menu", () =>
        {
            // The menu's mode is already gone when the unload reports back, so the probe scene
            // starts with no mode in place.
            Assert.Null(Game.gameMode);
            VemoSceneManager.LoadScene("probe");
        });
        game.WaitUntil("the mode ticks", () => mode.Calls.Contains("LateTick"));
        // The wait ends at the first LateTick, so the list holds one call of each, in order.
        Assert.Equal(["Init", "Tick", "LateTick"], mode.Calls);

        Game.GoToMenuFromMatch();
        // No time passes between the two lines, so the exit has to happen inside the call itself.
        Assert.Equal("OnExit", mode.Calls[^1]);
        game.WaitUntil("the menu runs again", () => Game.isInMenu);
        Assert.Contains("probe", LoadedScenes);
    }

    [Fact]
    public void A_second_app_or_game_removes_itself()
    {
        using var game = new GameDriver();
        var (app, root) = (App.inst, Game.inst);

        Templates.Spawn(App.TemplatePath);
        Templates.Spawn(Game.TemplatePath);
        // Gives the duplicates time to go before the count.
        game.Advance(0.1f);

        Assert.Same(app, Assert.Single(Scenes.FindAll<App>()));
        Assert.Same(root, Assert.Single(Scenes.FindAll<Game>()));
    }

    [Fact]
    public void An_error_in_the_log_fails_the_step_in_which_it_came()
    {
        using var game = new GameDriver();

        // The unknown sound only logs an error; the driver turns that into an exception carrying
        // both the step's name and the logged text.
        var failure = Assert.Throws<StepException>(() => game.Step("play nothing", () => MSound.Play("nothing")));

        Assert.Contains("play nothing", failure.Message);
        Assert.Contains("Can't find the 'nothing' sound!", failure.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Developer_aids_show_only_in_developer_mode(bool isDevMode)
    {
        using var game = new GameDriver(new GameSetup { Launch = new LaunchOptions { IsDevMode = isDevMode } });

        EngineLog.Warning("<i>look</i>");
        game.Advance(0.1f);

        // The text is looked up with its tags, so it has to appear as it was logged.
        Assert.Equal(isDevMode, game.Shows("<i>look</i>"));
        Assert.Equal(isDevMode, VemoDB.gameModeGroups.Exists(group => group.type == GameModeGroupType.Dev));
    }

    /// <summary>
    /// Notes the name of each callback as it comes, so that tests can compare the order.
    /// </summary>
    private sealed class RecordingMode : GameMode
    {
        public List<string> Calls { get; } = [];

        public override AppModeType type => AppModeType.Editor;

        public override void Init() => Calls.Add(nameof(Init));

        public override void Tick() => Calls.Add(nameof(Tick));

        public override void LateTick() => Calls.Add(nameof(LateTick));

        public override void OnExit() => Calls.Add(nameof(OnExit));
    }
}
