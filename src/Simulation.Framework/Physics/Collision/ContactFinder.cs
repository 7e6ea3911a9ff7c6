namespace FloppyFray.Simulation.Framework;

/// <summary>Finds what touches, tells new contacts from lasting ones, and hands the solid ones to the solver.</summary>
internal sealed class ContactFinder(PhysicsWorld world, ContactReporter reporter)
{
    private readonly BroadPhase broadPhase = new();
    private readonly ScratchList<ContactMemory> touching = new();

    public void Find(Frame f)
    {
        touching.Clear();
        var proxies = world.Proxies.Span;
        ReadOnlySpan<SolverBody> bodies = world.Solver.Bodies.Span;
        ReadOnlySpan<ContactMemory> history = f.Resolve(f.Physics.Globals.contacts).Span;
        var layers = f.Physics.Layers;
        var seams = new Seams(proxies, layers);
        foreach (var pair in broadPhase.FindPairs(proxies, layers))
        {
            var (first, second) = BroadPhase.Unpack(pair);
            ref var a = ref proxies[first];
            ref var b = ref proxies[second];

            // Both lists rise by key, so one walk through the history finds every pair in it.
            var key = (long)a.id << 32 | (uint)b.id;
            while (!history.IsEmpty && history[0].key < key)
                history = history[1..];

            // A lasting pair is read where the history holds it, not copied out for every pair that the sweep finds.
            var isNew = history.IsEmpty || history[0].key != key || a.isFresh || b.isFresh;
            var fresh = isNew ? new ContactMemory { key = key, wayOut = WayBack(bodies, a, b) } : default;
            Examine(f, seams, a, b, isNew ? ref fresh : ref history[0], isNew);
        }
    }

    /// <summary>Leaves this step's contacts in the frame, with the impulses that the solver ended on.</summary>
    public void Remember(Frame f)
    {
        foreach (ref var contact in world.Solver.Contacts.Span)
            contact.Remember(ref touching[contact.slot]);

        ref var handle = ref f.Physics.Globals.contacts;
        if (handle.IsNull)
            handle = f.AllocateList<ContactMemory>();
        var history = f.Resolve(handle);
        history.Resize(touching.Count);
        touching.Span.CopyTo(history.Span);
    }

    private static Vec WayBack(ReadOnlySpan<SolverBody> bodies, in Proxy a, in Proxy b) =>
        (bodies[a.body].velocity - bodies[b.body].velocity) * SolverSettings.Tick;

    private void Examine(Frame f, in Seams seams, in Proxy a, in Proxy b, in ContactMemory last, bool isNew)
    {
        var margin = isNew ? Real.Zero : SolverSettings.ContactMargin;
        if (!NarrowPhase.Collide(a.shape, b.shape, margin, last.wayOut, out var manifold)
            || IsJointed(f.Heap, world.JointsCellOf(a.body), b.entity)
            || IsJointed(f.Heap, world.JointsCellOf(b.body), a.entity))
        {
            return;
        }

        seams.Avoid(a, b, ref manifold);
        var depth = Real.Max(-manifold.Separation, Real.Zero);
        ref var memory = ref touching.Append();
        (memory.key, memory.wayOut, memory.first, memory.second) = (last.key, manifold.normal * depth, default, default);
        if (a.role == ColliderRole.Trigger || b.role == ColliderRole.Trigger)
        {
            if (reporter.IsHeard(f, a, b, isNew))
                reporter.Add(new CollisionInfo { entity = a.entity, other = b.entity }, a, b, isNew);
            return;
        }

        var bodies = world.Solver.Bodies.Span;
        world.Solver.Contacts.Append().Prepare(manifold, last, touching.Count - 1, a, b, bodies);
        if (!reporter.IsHeard(f, a, b, isNew))
            return;

        var point = manifold.Middle;
        var contact = new CollisionInfo
        {
            entity = a.entity,
            other = b.entity,
            normal = -(FixedVector2)manifold.normal,
            point = (FixedVector2)point,
            penetration = (FixedPoint)depth,
            velocity = (FixedVector2)bodies[a.body].VelocityAt(point - bodies[a.body].center),
            otherVelocity = (FixedVector2)bodies[b.body].VelocityAt(point - bodies[b.body].center),
        };
        reporter.Add(contact, a, b, isNew);
    }

    /// <summary>Whether the joints kept in a cell hold one to the other entity that keeps the two from colliding.</summary>
    private static bool IsJointed(FrameHeap heap, int cell, EntityHandle other)
    {
        if (cell == 0 || other.IsNone)
            return false;

        foreach (ref var joint in heap.At<PhysicsJoints>(cell).Span)
        {
            if (joint.connectedEntity == other && joint.enabled && !joint.collideConnected)
                return true;
        }

        return false;
    }
}
