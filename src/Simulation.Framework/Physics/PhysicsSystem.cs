namespace FloppyFray.Simulation.Framework;

/// <summary>Moves every body by one tick and reports what touches. Its fields are scratch space, never state.</summary>
public sealed class PhysicsSystem : SimulationSystem
{
    private readonly PhysicsWorld world;
    private readonly ContactReporter reporter = new();
    private readonly ContactFinder contacts;

    public PhysicsSystem()
        : this(vectors: true)
    {
    }

    /// <param name="vectors">Whether to solve contacts and joints in vector lanes, or one by one in the same order,
    /// which must come to the same.</param>
    internal PhysicsSystem(bool vectors)
    {
        world = new PhysicsWorld(vectors);
        contacts = new ContactFinder(world, reporter);
    }

    /// <summary>What a frame starts with, in units a second squared.</summary>
    public static FixedVector2 DefaultGravity => new(0, -10);

    public override void OnInit(Frame f) => f.Physics.Gravity = DefaultGravity;

    public override void Update(Frame f)
    {
        reporter.Clear();
        world.Load(f);
        contacts.Find(f);
        world.Solver.Step();
        world.Store(f);
        contacts.Remember(f);
        reporter.Raise(f);
    }
}
