namespace FloppyFray.Simulation.Framework.Tests;

/// <summary>
/// Pins what physics alone makes of one scene, so that a change of runtime, build setting or refactoring that moves
/// any body, however little, cannot pass unseen.
/// </summary>
public sealed class GoldenSceneTests
{
    private const int Ticks = 600;
    private const int StackHeight = 6;
    private const int ChainLinks = 8;
    private const int ChainHeight = 6;

    private const ulong Pinned = 0x780f2d0ccf7b4505;

    [Fact]
    public void A_stack_and_a_swinging_chain_end_with_the_pinned_checksum()
    {
        var (frame, top, tip) = Scene();
        for (var tick = 0; tick < Ticks; tick++)
            frame.Step();

        // A scene in which the stack fell or the chain hung still would pin too little.
        Assert.True(frame.Get<Transform2D>(top).position.y > StackHeight - 1);
        Assert.True(frame.Get<Transform2D>(tip).position.y < ChainHeight - 1);
        Assert.True(Pinned == frame.Checksum(), Golden.Mismatch("scene", Pinned, frame.Checksum()));
    }

    private static (Frame Frame, EntityHandle Top, EntityHandle Tip) Scene()
    {
        var layers = new PhysicsLayers(new PhysicsLayer { name = "Default", meets = ["Default"] });
        var frame = new Frame(new SimulationContext(new FrameSchema(), new PhysicsSystem()).Add(layers));
        frame.Start();

        Add(frame, Shape2D.Box(new(30, 1)), new(0, -1), PhysicsBody.Kinematic());

        // Slightly off true, so that the stack settles through friction rather than standing still.
        var top = EntityHandle.None;
        for (var level = 0; level < StackHeight; level++)
            top = Add(frame, Shape2D.Box(new(0.5m, 0.5m)), new(-4 + level * 0.03m, 0.5m + level), PhysicsBody.Dynamic(1));

        // Hung from the world at one end and let go level, so that it swings down and whips.
        var parent = EntityHandle.None;
        for (var link = 0; link < ChainLinks; link++)
        {
            var position = new FixedVector2(2 + link * 0.5m, ChainHeight);
            var entity = Add(frame, Shape2D.Box(new(0.25m, 0.08m), new(0.25m, 0)), position, PhysicsBody.Dynamic(1));
            var anchor = parent.IsNone ? position : new FixedVector2(0.5m, 0);
            frame.Set(entity, new PhysicsJoints(Joint.Hinge(parent, default, anchor)));
            parent = entity;
        }

        return (frame, top, parent);
    }

    /// <summary>A body with a collider of the given shape.</summary>
    internal static EntityHandle Add(Frame frame, Shape2D shape, FixedVector2 position, PhysicsBody body)
    {
        var entity = frame.Create();
        frame.Set(entity, new Transform2D(position));
        frame.Set(entity, new PhysicsCollider(shape));
        frame.Set(entity, body);
        return entity;
    }
}
