namespace FloppyFray.Simulation.Tests;

/// <summary>Seat 0's fighter, standing at x = −5 on a level floor, with an unarmed enemy out of the way.</summary>
internal sealed class TestFighter
{
    public TestFighter(WeaponType weapon = WeaponType.None)
    {
        Match = new TestMatch(TestMatch.Flat, players: 2).Join(0, weapon).Join(1).Step();
        Stickman.Teleport(Frame, Match.Fighter(1), new(28, 1));
        Stickman.Teleport(Frame, Entity, new(-5, 1));
        Match.Run(2);
        Frame.Context.Events.Clear();
    }

    public TestMatch Match { get; }
    public Frame Frame => Match.Frame;
    public EntityHandle Entity => Match.Fighter(0);
    public ref Stickman State => ref Frame.Get<Stickman>(Entity);
    public ref MyInput Input => ref Match.Input(0);
    public FixedVector2 Hips => Match.Position(0);

    public FixedPoint HealthLost =>
        AttributeSystem.GetAttribute(Frame, Entity, AttributeType.Health).startValue - Match.Health(0);

    public Stickman.LimbFilter[] Limbs => [.. Enum.GetValues<LimbType>().Skip(1).Select(Limb)];

    /// <summary>The mean over the limbs, which evens out the swing of each stride.</summary>
    public FixedVector2 Velocity => Limbs.Aggregate(FixedVector2.Zero, (sum, limb) => sum + limb.Body.velocity) / 11;

    public bool IsUpright =>
        Hips.y > 0.65m && DegreesOff(FixedVector2.Up, Limb(LimbType.Head).Transform.position - Hips) < 20;

    /// <summary>The widest gap between the two anchors of any limb's hinge.</summary>
    public FixedPoint WidestGap => Limbs.Skip(1).Max(limb => FixedVector2.Distance(
        limb.Transform.position,
        Frame.Get<Transform2D>(limb.Limb.parentEntityRef).TransformPoint(limb.Joints[0].connectedAnchor)));

    public static FixedPoint DegreesOff(FixedVector2 wanted, FixedVector2 actual) =>
        FixedMath.Abs(FixedVector2.SignedAngle(wanted, actual)) * FixedMath.Rad2Deg;

    public Stickman.LimbFilter Limb(LimbType type) => State.GetLimb(Frame, type);

    public List<T> Watch<T>(decimal seconds, Func<T> look) => Match.Watch(seconds, look);

    public void Throw(FixedVector2 velocity)
    {
        foreach (var limb in Limbs)
            limb.Body.velocity = velocity;
    }

    /// <summary>Adds a box on the layer of the terrain, without a body.</summary>
    public EntityHandle AddBox(FixedVector2 center, FixedVector2 size, bool isTrigger = false)
    {
        var box = Frame.Create();
        Frame.Set(box, new Transform2D(center));
        Frame.Set(box, new PhysicsCollider(Shape2D.Box(size / 2), Frame.Physics.Layers.IndexOf("World"), isTrigger));
        return box;
    }
}
