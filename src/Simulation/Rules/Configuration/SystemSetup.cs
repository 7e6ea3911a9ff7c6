namespace FloppyFray.Simulation;

/// <summary>The order in which systems run in a tick, and hear of a signal.</summary>
public static class SystemSetup
{
    public static SimulationSystem[] CreateSystems() =>
    [
        new PhysicsSystem(),
        new PrototypeSystem(),
        new PlayerConnectionSystem(),

        new GameUtilsSystem(),
        new TimeSystem(),

        new AttributeSystem(),
        new EffectSystem(),

        new WeaponSystem(),
        new IceSpikeSystem(),
        new WeaponMiscSystem(),
        new ProjectileSystem(),

        new FireAreaSystem(),

        new ItemSystem(),
        new ExplosiveSystem(),

        new ChildTransformSystem(),
        new UtilsSystem(),
        new CommandSystem(),
        new DestroyTimerSystem(),
    ];
}
