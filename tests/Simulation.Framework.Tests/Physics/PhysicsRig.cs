/*
 * Sets up a frame with the physics system and a ReportLog, so that tests can add colliders, step
 * and see what was reported. The constructor builds the context and starts the frame; after that
 * Add and its shorthands create entities, Run steps, and Transform, Body and Collider give access
 * to their components. The log fills during the steps through the signals it implements.
 */
namespace FloppyFray.Simulation.Framework.Tests;

/// <summary>A frame that runs physics alone and notes every report.</summary>
internal sealed class PhysicsRig
{
    /// <summary>
    /// The index of the second layer given to PhysicsLayers below, which lists no layer to meet and
    /// is listed by none.
    /// </summary>
    public const int Ghosts = 1;

    public PhysicsRig()
    {
        var layers = new PhysicsLayers(new() { name = "Default", meets = ["Default"] }, new() { name = "Ghosts" });
        Frame = new Frame(new SimulationContext(new FrameSchema(), new PhysicsSystem(), Reports).Add(layers));
        Frame.Start();
    }

    public Frame Frame { get; }

    public ReportLog Reports { get; } = new();

    public static Shape2D Crate => Shape2D.Box(new(0.5m, 0.5m));

    /// <summary>A slab whose top is at height 0.</summary>
    public EntityHandle AddFloor() => Add(Shape2D.Box(new(30, 1)), new(0, -1), PhysicsBody.Kinematic());

    public EntityHandle AddDynamic(Shape2D shape, FixedVector2 position, FixedVector2 velocity = default) =>
        Add(shape, position, PhysicsBody.Dynamic(1) with { velocity = velocity });

    /// <summary>
    /// Without a body the entity gets only a transform and a collider, and queries count it among
    /// the kinematics.
    /// </summary>
    public EntityHandle Add(Shape2D shape, FixedVector2 position, PhysicsBody? body = null, bool isTrigger = false)
    {
        var entity = Frame.Create();
        Frame.Set(entity, new Transform2D(position));
        Frame.Set(entity, new PhysicsCollider(shape, isTrigger: isTrigger));
        if (body is { } present)
            Frame.Set(entity, present);
        return entity;
    }

    /// <summary>
    /// Returns a reference into the frame, so a test can change a field in place, as with
    /// position.x += 10.
    /// </summary>
    public ref Transform2D Transform(EntityHandle entity) => ref Frame.Get<Transform2D>(entity);

    public ref PhysicsBody Body(EntityHandle entity) => ref Frame.Get<PhysicsBody>(entity);

    public ref PhysicsCollider Collider(EntityHandle entity) => ref Frame.Get<PhysicsCollider>(entity);

    public void Run(int ticks, Action? afterEach = null)
    {
        for (var i = 0; i < ticks; i++)
        {
            Frame.Step();
            afterEach?.Invoke();
        }
    }

    public static void AssertNear(double expected, FixedPoint actual, double tolerance) =>
        Assert.Equal(expected, (double)actual.AsDecimal, tolerance);
}

/// <summary>Notes the physics reports.</summary>
internal sealed class ReportLog : SimulationSystem,
    ISignalOnCollisionEnter2D, ISignalOnCollisionStay2D, ISignalOnTriggerEnter2D, ISignalOnTriggerStay2D
{
    public List<CollisionInfo> Collisions { get; } = [];
    public List<TriggerInfo> Triggers { get; } = [];
    /// <summary>
    /// Counts collisions and triggers together, one for each report, so a pair reported in both
    /// orders adds 2 a tick.
    /// </summary>
    public int Stays { get; private set; }
    public EntityHandle DestroyOnEnter { get; set; }

    public void OnCollisionEnter2D(Frame f, CollisionInfo contact) => Collisions.Add(contact);

    public void OnCollisionStay2D(Frame f, CollisionInfo contact) => Stays++;

    public void OnTriggerStay2D(Frame f, TriggerInfo contact) => Stays++;

    public void OnTriggerEnter2D(Frame f, TriggerInfo contact)
    {
        Triggers.Add(contact);
        // Destroys in the middle of reporting, so that a test can see what becomes of the reports
        // still to come.
        f.Destroy(DestroyOnEnter);
    }
}
