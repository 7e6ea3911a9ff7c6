namespace FloppyFray.Simulation;

/// <summary>An endless match for trying things out, in which the dead soon come back.</summary>
public sealed class GameModeAsset_Dev : GameModeAsset
{
    public int revievTime = 2;

    public override void OnStickmanDeath(Frame f, ref GameMode mode, EntityHandle fighter, ref Stickman stickman) =>
        ReviveLater(f, fighter, revievTime);
}

public sealed partial class Command_Developer
{
    // Any peer can send any command, so this one must not work in a real match.
    public override void Execute(Frame f, EntityHandle playerEntity)
    {
        if (command == DeveloperDebugCommand.TeleportStickman
            && GameSetupSystem.GetGameMode(f, out var mode) && mode.asset is GameModeAsset_Dev
            && f.TryGet(playerEntity, out Actor actor) && f.Has<Stickman>(actor.stickmanRef))
        {
            Stickman.Teleport(f, actor.stickmanRef, FixedVector2.Zero);
        }
    }
}
