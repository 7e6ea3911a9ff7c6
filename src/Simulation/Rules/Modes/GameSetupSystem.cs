/*
 * Links the simulation's signals to the rules of the current mode. Each handler calls GetGameMode,
 * which finds the first GameMode entity and its asset, and then calls the matching hook on that
 * asset with the state by reference. If either is missing, an error is logged and the handler does
 * nothing. The system keeps no state itself, so it looks the mode up afresh each time.
 */
namespace FloppyFray.Simulation;

/// <summary>Passes what happens in the match on to the hooks of the arena's game mode.</summary>
public sealed class GameSetupSystem : SimulationSystem, ISignalOnStickmanDeath, ISignalOnCollisionEnter2D,
    ISignalOnTriggerEnter2D, ISignalOnComponentAdded<GameMode>
{
    public static bool GetGameMode(Frame f, out GameModeInfo info)
    {
        var entity = f.Filter<GameMode>().First();
        if (!entity.IsNone && f.FindAsset(f.Get<GameMode>(entity).gameModeAsset) is { } asset)
        {
            // The info is usable only when the method returns true; on failure it is the default
            // value, whose asset is null.
            info = new GameModeInfo(f, entity, asset);
            return true;
        }

        SimulationLog.Error("Game mode not found!");
        info = default;
        return false;
    }

    public override void OnInit(Frame f)
    {
        if (GetGameMode(f, out var mode))
            mode.asset.OnStart(f, mode.entity, ref mode.gameMode);
    }

    public override void Update(Frame f)
    {
        if (GetGameMode(f, out var mode))
            mode.asset.OnUpdate(f, mode.entity, ref mode.gameMode);
    }

    public void OnAdded(Frame f, EntityHandle entity, ref GameMode component)
    {
        if (GetGameMode(f, out var mode))
            mode.asset.OnGameModeEntityCreated(f, entity, ref component);
    }

    public void OnStickmanDeath(Frame f, EntityHandle entity, ref Stickman stickman)
    {
        if (!GetGameMode(f, out var mode))
            return;

        // The hook runs before the event and gets the stickman by reference, so the event carries
        // whatever the mode changed in it.
        mode.asset.OnStickmanDeath(f, ref mode.gameMode, entity, ref stickman);
        f.Events.OnStickmanDeath(entity, stickman);
    }

    public void OnCollisionEnter2D(Frame f, CollisionInfo contact)
    {
        if (GetGameMode(f, out var mode))
            mode.asset.OnCollisionEnter2D(f, ref mode.gameMode, contact);
    }

    public void OnTriggerEnter2D(Frame f, TriggerInfo contact)
    {
        if (GetGameMode(f, out var mode))
            mode.asset.OnTriggerEnter2D(f, ref mode.gameMode, contact);
    }

    /// <summary>The mode's entity, its state and its definition.</summary>
    public readonly struct GameModeInfo(Frame f, EntityHandle entity, GameModeAsset asset)
    {
        public readonly EntityHandle entity = entity;
        public readonly GameModeAsset asset = asset;

        /// <summary>
        /// Looks the component up on each access and returns a reference to it, so hooks write to
        /// the frame's own state although this struct is read-only.
        /// </summary>
        public ref GameMode gameMode => ref f.Get<GameMode>(entity);
    }
}
