namespace FloppyFray.Simulation.Framework;

/// <summary>Something that a bot does when its state machine says so.</summary>
public abstract class BotAction : Asset
{
    public abstract void Execute(Frame f, EntityHandle agent);
}

/// <summary>A question on which a transition depends.</summary>
public abstract class BotDecision : Asset
{
    public abstract bool Decide(Frame f, EntityHandle agent);
}

/// <summary>Settings that all bots of a match share.</summary>
public sealed class AIConfig : Asset
{
    /// <summary>Seconds between two updates of a bot's state machine; at 0 it is updated every tick.</summary>
    public FixedPoint thinkInterval;
}
