namespace FloppyFray.Simulation;

/// <summary>
/// Lets rules reach the configuration through their frame, so that unlike matches can share a process.
/// </summary>
public static class FrameConfig
{
    extension(Frame f)
    {
        public GameConfig Config => f.Context.Get<GameConfig>();
    }
}
