namespace FloppyFray.Simulation;

/// <summary>Capture the flag, which forms its teams and has no rule that ends it.</summary>
public sealed class GameModeAsset_CaptureTheFlag : GameModeAsset
{
    public override void OnStart(Frame f, EntityHandle entity, ref GameMode mode)
    {
        base.OnStart(f, entity, ref mode);
        _ = ref mode.data.captureTheFlag;
    }
}

/// <summary>A race, which forms its teams and has no rule that ends it.</summary>
public sealed class GameModeAsset_Race : GameModeAsset;

/// <summary>A climb, which forms its teams and has no rule that ends it.</summary>
public sealed class GameModeAsset_Climb : GameModeAsset;

/// <summary>A team fight for kills, which forms its teams and has no rule that ends it.</summary>
public sealed class GameModeAsset_TeamKill : GameModeAsset
{
    public int killsToWin;
}
