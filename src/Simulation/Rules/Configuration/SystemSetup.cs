/*
 * Builds new systems on each call, and their place in the list decides what each sees of the
 * others' work within a tick. The clock advances in fourth place, so the three systems before it
 * still read the old time. Bots get their sticks after ActorSystem has run and before WeaponSystem
 * does. ChildTransformSystem comes late, so that attached entities follow where the rules before
 * it left their targets.
 */
namespace FloppyFray.Simulation;

/// <summary>The order in which systems run in a tick, and hear of a signal.</summary>
public static class SystemSetup
{
    /// <summary>
    /// DestroyTimerSystem stays last, so an entity whose time runs out is still there for the other
    /// systems in that tick.
    /// </summary>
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
        new MapEventSystem(),
        new PlatformRotatingSystem(),
        new PlatformMovingSystem(),
        new ForceAreaSystem(),
        new JumpPadSystem(),
        new ConveyorSystem(),
        new SpikesSystem(),
        new FireAreaSystem(),
        new EntitySpawnerSystem(),
        new WaterSystem(),
        new SpaceWrapperSystem(),

        new AsteroidSystem(),
        new MinecartSystem(),
        new PirateBarrelSystem(),

        new DummySystem(),
        new BreakableSystem(),
        new GibSystem(),
        new ItemSystem(),
        new StaticCannonSystem(),
        new ExplosiveSystem(),
        new GemSystem(),
        new TutorialSystem(),

        new ChildTransformSystem(),
        new UtilsSystem(),
        new CommandSystem(),
        new PlayerInputSystem(),
        new DestroyTimerSystem(),
    ];
}
