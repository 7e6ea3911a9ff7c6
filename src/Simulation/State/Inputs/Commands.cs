namespace FloppyFray.Simulation;

/// <summary>Makes the commands of this game known to a session.</summary>
public static class CommandSetup
{
    /// <summary>Every peer must number the kinds alike, so a new one goes at the end.</summary>
    public static CommandCodec CreateCommands() => new(
        () => new Command_SendEmote(),
        () => new Command_TutorialStage(),
        () => new Command_Developer(),
        () => new ChatSendCommand());
}

/// <summary>A command of this game.</summary>
public abstract class PlayerCommand : SimulationCommand
{
    public virtual void Execute(Frame f, EntityHandle playerEntity)
    {
    }
}

/// <summary>Shows an emote over the sender's fighter.</summary>
public sealed class Command_SendEmote : PlayerCommand
{
    public int emoteID;

    public override void Serialize(BitStream stream) => stream.Serialize(ref emoteID);

    public override void Execute(Frame f, EntityHandle playerEntity) =>
        f.Events.OnPlayerSendEmote(playerEntity, emoteID);
}

/// <summary>Moves the tutorial to a stage.</summary>
public sealed class Command_TutorialStage : PlayerCommand
{
    public TutorialStage stage;

    public override void Serialize(BitStream stream) => stream.Serialize(ref Unsafe.As<TutorialStage, int>(ref stage));

    public override void Execute(Frame f, EntityHandle playerEntity) => f.Signals.OnTutorialStageCommand(stage);
}

/// <summary>Teleports the sender's fighter to the origin, in the developer mode.</summary>
public sealed partial class Command_Developer : PlayerCommand
{
    public DeveloperDebugCommand command;

    public override void Serialize(BitStream stream) =>
        stream.Serialize(ref Unsafe.As<DeveloperDebugCommand, int>(ref command));
}

/// <summary>A line of chat, which the simulation ignores.</summary>
public sealed class ChatSendCommand : PlayerCommand
{
    public string? message;

    public override void Serialize(BitStream stream) => stream.Serialize(ref message);
}
