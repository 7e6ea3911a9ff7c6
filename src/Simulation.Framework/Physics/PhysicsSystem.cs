namespace FloppyFray.Simulation.Framework;

/// <summary>Moves every body by one tick and reports what touches. Its fields are scratch space, never state.</summary>
public sealed class PhysicsSystem : SimulationSystem
{
    private readonly PhysicsWorld world;
    private readonly ContactReporter reporter = new();
    private readonly ContactFinder contacts;

    public PhysicsSystem()
        : this(vectorContacts: true)
    {
    }

    /// <param name="vectorContacts">Whether to solve contacts in vector lanes, or one by one in the same order, which
    /// must come to the same.</param>
    internal PhysicsSystem(bool vectorContacts)
    {
        world = new PhysicsWorld(vectorContacts);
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
