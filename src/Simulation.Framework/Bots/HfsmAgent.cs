namespace FloppyFray.Simulation.Framework;

/// <summary>Where in its state machine a bot is.</summary>
public struct HfsmAgent : IComponent
{
    public AssetRef<HfsmRoot> root;
    public AssetRef<AIConfig> config;

    /// <summary>The innermost active state, which implies the others.</summary>
    public int state;

    public FixedPoint timeInState;
    public FixedPoint thinkTimer;

    public void Serialize(FrameSerializer s)
    {
        s.Plain(ref root);
        s.Plain(ref config);
        s.Serialize(ref state);
        s.Serialize(ref timeInState);
        s.Serialize(ref thinkTimer);
    }
}
