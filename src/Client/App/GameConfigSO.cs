namespace FloppyFray.Client;

/// <summary>The switches of this build.</summary>
public sealed class GameConfigSO
{
    public bool isDevMode;

    /// <summary>Whether the next match runs on this machine alone, without matchmaking.</summary>
    public bool localSimulation;

    public bool tutorialEnabled;

    public static GameConfigSO Load(LaunchOptions launch)
    {
        var config = new YamlLoader().Load<GameConfigSO>(ContentFolder.PathOf("config/GameConfig.yaml"));
        config.isDevMode |= launch.IsDevMode;
        return config;
    }
}
