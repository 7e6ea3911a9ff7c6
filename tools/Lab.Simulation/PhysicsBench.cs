namespace FloppyFray.Lab.Simulation;

/// <summary>
/// Times physics alone: armed ragdolls and loose boxes in a walled arena, shoved into a heap. The arena and the boxes
/// grow with the number of ragdolls, so that every size is as crowded as eight ragdolls and twenty boxes in 20 units.
/// </summary>
internal static class PhysicsBench
{
    public const int DefaultRagdolls = 8;

    /// <summary>One layer a ragdoll, and one for the rest, out of the 32 that a collision mask holds.</summary>
    public const int MaxRagdolls = 31;

    /// <summary>Boxes for every two ragdolls.</summary>
    private const int BoxesPerPair = 5;

    private const int SettlingTicks = 120;
    private const int Ticks = 1800;
    private const int TicksBetweenShoves = Frame.TicksPerSecond / 2;
    private const int ShoveSpeed = 4;
    private const int Head = 2, Forearm = 4;

    /// <summary>In units: the width of floor that each ragdoll gets, and the walls' half size.</summary>
    private static readonly FixedPoint WidthPerRagdoll = 2.5m, Wall = 10;

    private static readonly FixedPoint BoxSpacing = 0.9m;
    private static readonly FixedPoint LimbLength = 0.38m;

    /// <summary>
    /// Each limb after the root: its parent, whether it hangs on the parent's far end, and its angle.
    /// </summary>
    private static readonly (int Parent, bool AtEnd, int Degrees)[] Skeleton =
    [
        (0, true, 0), (1, true, 0), (1, true, -120), (3, true, 0), (1, true, 120), (5, true, 0),
        (0, false, -160), (7, true, 0), (0, false, 160), (9, true, 0),
    ];

    public static Timing Run(int ragdolls) => Run(ragdolls, counter: null);

    /// <summary>The mean number of touching pairs a step, counted in a run of its own so as not to slow the timed one.</summary>
    public static double CountContacts(int ragdolls)
    {
        var counter = new ContactCounter();
        Run(ragdolls, counter);
        return Math.Round(counter.Stays / 2.0 / Ticks, 1);
    }

    private static Timing Run(int ragdolls, ContactCounter? counter)
    {
        SimulationSystem[] systems = counter is null ? [new PhysicsSystem()] : [new PhysicsSystem(), counter];
        var f = new Frame(new SimulationContext(new FrameSchema(), systems).Add(CreateLayers(ragdolls)));
        f.Start();
        var halfWidth = WidthPerRagdoll * ragdolls / 2;
        Add(f, new Transform2D(new(0, 3 * Wall)), Shape2D.Box(new(halfWidth, Wall)), 0, isWall: true);
        Add(f, new Transform2D(new(0, -Wall)), Shape2D.Box(new(halfWidth, Wall)), 0, isWall: true);
        foreach (var side in new[] { -1, 1 })
            Add(f, new Transform2D(new(side * (halfWidth + Wall), Wall)), Shape2D.Box(new(Wall, Wall)), 0, isWall: true);

        var boxes = ragdolls * BoxesPerPair / 2;
        var firstBox = BoxSpacing * boxes / 2 - (FixedPoint)0.5m;
        for (var i = 0; i < boxes; i++)
            Add(f, new Transform2D(new(BoxSpacing * i - firstBox, 4)), Shape2D.Box(new(0.35m, 0.35m)), 0);

        var bodies = Enumerable.Range(0, ragdolls).Select(i => AddRagdoll(f, new(i * 2 - ragdolls + 1, 1), i + 1)).ToList();
        var timing = new Timing();
        Action step = f.Step;
        for (var tick = -SettlingTicks; tick < Ticks; tick++)
        {
            if (tick == 0 && counter is not null)
                counter.Stays = 0;
            if (tick % TicksBetweenShoves == 0)
                bodies.ForEach(limbs => Shove(f, limbs));
            if (tick < 0)
                step();
            else
                timing.Measure(step);
        }

        return timing;
    }

    // Each ragdoll has a layer that meets every layer but itself.
    private static PhysicsLayers CreateLayers(int ragdolls) => new([
        .. Enumerable.Range(0, ragdolls + 1).Select(layer => new PhysicsLayer
        {
            name = $"{layer}",
            meets = [.. Enumerable.Range(0, Math.Max(layer, 1)).Select(other => $"{other}")],
        }),
    ]);

    private static void Shove(Frame f, List<EntityHandle> limbs)
    {
        var inwards = -FixedMath.Sign(f.Get<Transform2D>(limbs[0]).position.x);
        foreach (var limb in limbs)
            f.Get<PhysicsBody>(limb).AddImpulse(new(inwards * ShoveSpeed, 1));
    }

    private static List<EntityHandle> AddRagdoll(Frame f, FixedVector2 position, int layer)
    {
        var tip = FixedVector2.Up * LimbLength;
        var limbShape = Shape2D.Box(new(0.09m, 0.28m), tip / 2);
        List<EntityHandle> limbs = [Add(f, new Transform2D(position), limbShape, layer)];
        foreach (var (parent, atEnd, degrees) in Skeleton)
        {
            var (anchor, angle) = (atEnd ? tip : FixedVector2.Zero, degrees * FixedMath.Deg2Rad);
            var shape = limbs.Count == Head ? Shape2D.Circle(0.27m, tip) : limbShape;
            var limb = Attach(f, limbs[parent], anchor, angle, shape);
            var pose = anchor + FixedVector2.Rotate(tip, angle);
            f.Get<PhysicsJoints>(limb).Add(Joint.Spring(limbs[parent], tip, pose, stiffness: 1000, damping: 20));
            limbs.Add(limb);
        }

        var weapon = Attach(f, limbs[Forearm], tip, 0, Shape2D.Box(new(0.06m, 0.5m), new(0, 0.5m)));
        ref var grip = ref f.Get<PhysicsJoints>(weapon)[0];
        grip = grip.WithLimits(-0.1m, 0.1m);
        return limbs;
    }

    private static EntityHandle Attach(
        Frame f, EntityHandle parent, FixedVector2 anchor, FixedPoint angle, Shape2D shape)
    {
        var from = f.Get<Transform2D>(parent);
        var transform = new Transform2D(from.TransformPoint(anchor), from.rotation + angle);
        var part = Add(f, transform, shape, f.Get<PhysicsCollider>(parent).layer);
        f.Set(part, new PhysicsJoints(Joint.Hinge(parent, FixedVector2.Zero, anchor)));
        return part;
    }

    private static EntityHandle Add(Frame f, Transform2D transform, Shape2D shape, int layer, bool isWall = false)
    {
        var entity = f.Create();
        f.Set(entity, transform);
        f.Set(entity, new PhysicsCollider(shape, layer));
        f.Set(entity, PhysicsBody.Dynamic(1) with { isKinematic = isWall });
        return entity;
    }

    /// <summary>Counts the reports of lasting contacts, which come in both orders for every touching pair.</summary>
    private sealed class ContactCounter : SimulationSystem, ISignalOnCollisionStay2D
    {
        public long Stays { get; set; }

        public void OnCollisionStay2D(Frame f, CollisionInfo contact) => Stays++;
    }
}
