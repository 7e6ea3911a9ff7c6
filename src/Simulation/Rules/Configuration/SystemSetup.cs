namespace FloppyFray.Simulation;

/// <summary>The order in which systems run in a tick, and hear of a signal.</summary>
public static class SystemSetup
{
    public static SimulationSystem[] CreateSystems() =>
    [
        new PhysicsSystem(),
        new PrototypeSystem(),
        new PlayerConnectionSystem(),

        new TimeSystem(),
        new GameSetupSystem(),
        new PlayerJoiningSystem(),
        new PlayerSpawnSystem(),

        new AttributeSystem(),
        new EffectSystem(),

        new ActorSystem(),
        new LimbSystem(),
        new StickmanSystem(),

        new HeroSystem(),
        new AISystem(),

        new WeaponSystem(),
        new IceSpikeSystem(),
        new WeaponMiscSystem(),
        new ProjectileSystem(),

        new MapBarrierSystem(),
        new MapSystem(),
        new FireAreaSystem(),

        new AsteroidSystem(),
        new MinecartSystem(),
        new PirateBarrelSystem(),

        new DummySystem(),
        new ItemSystem(),
        new ExplosiveSystem(),
        new GemSystem(),
        new TutorialSystem(),

        new ChildTransformSystem(),
        new UtilsSystem(),
        new CommandSystem(),
        new DestroyTimerSystem(),
    ];
}
