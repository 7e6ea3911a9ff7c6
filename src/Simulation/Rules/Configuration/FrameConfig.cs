namespace FloppyFray.Simulation;

/// <summary>Lets rules reach the configuration through their frame, so that unlike matches can share a process.</summary>
public static class FrameConfig
{
    extension(Frame f)
    {
        public GameConfig Config => f.Context.Find<GameConfig>() ?? Resolve(f);
    }

    // On first use, because the hooks of the map's entities run before any of the game's systems has started.
    private static GameConfig Resolve(Frame f)
    {
        var config = f.FindAsset(f.RuntimeConfig.gameConfig)
            ?? throw new InvalidDataException("The match's settings name no game configuration.");
        f.Context.Add(config);
        return config;
    }
}
