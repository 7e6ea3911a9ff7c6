namespace FloppyFray.Simulation;

/// <summary>Takes away gems that lie too long or fall into water or fire, for the spawner to throw out again.</summary>
public sealed class GemSystem : SimulationSystem<Gem>, ISignalOnComponentAdded<Gem>, ISignalOnTriggerStay2D
{
    private const int LifetimeSeconds = 15;

    public static void UpGemCount(Frame f)
    {
        // Selecting the member in another mode would wipe that mode's state.
        if (GameSetupSystem.GetGameMode(f, out var mode) && mode.asset is GameModeAsset_GemRush)
            mode.gameMode.data.gemRush.gemsLeftToSpawn++;
    }

    public void OnAdded(Frame f, EntityHandle entity, ref Gem gem) => gem.destroyTimer = LifetimeSeconds;

    public void OnTriggerStay2D(Frame f, TriggerInfo contact)
    {
        if (f.Has<Gem>(contact.entity) && (f.Has<Water>(contact.other) || f.Has<FireArea>(contact.other)))
            Lose(f, contact.entity);
    }

    protected override void Update(Frame f, EntityHandle entity, ref Gem gem)
    {
        gem.destroyTimer -= f.DeltaTime;
        if (gem.destroyTimer <= 0)
            Lose(f, entity);
    }

    private static void Lose(Frame f, EntityHandle gem)
    {
        if (f.Destroy(gem))
            UpGemCount(f);
    }
}
