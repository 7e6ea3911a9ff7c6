namespace FloppyFray.Simulation.Framework;

/// <summary>A state of a bot. Being in it means being in one of its children too, at first the first.</summary>
public sealed class HfsmState
{
    public string name = "";
    public List<AssetRef<BotAction>> onEnter = [];
    public List<AssetRef<BotAction>> onUpdate = [];
    public List<AssetRef<BotAction>> onExit = [];
    public List<HfsmTransition> transitions = [];
    public List<HfsmState> children = [];

    internal int Number { get; set; }

    /// <summary>The states from the top level down to this one.</summary>
    internal HfsmState[] Path { get; set; } = [];
}

/// <summary>A way out of a state, taken when enough time has passed and its decision, if it has one, agrees.</summary>
public sealed class HfsmTransition
{
    /// <summary>The name of a state anywhere in the machine.</summary>
    public string to = "";

    /// <summary>Seconds since the agent's last transition.</summary>
    public FixedPoint after;

    public AssetRef<BotDecision> when;

    internal HfsmState Target { get; set; } = null!;
}
