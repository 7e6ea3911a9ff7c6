using System.Numerics;
using static FloppyFray.Simulation.Framework.SolverSettings;

namespace FloppyFray.Simulation.Framework;

/// <summary>Copies a frame's bodies, colliders and joints into the solver's form, and the outcome back.</summary>
internal sealed partial class PhysicsWorld
{
    private static readonly Shape2D NoShape;

    /// <summary>For each entity index, its solver body; only to be trusted where that body names the entity.</summary>
    private readonly int[] bodyOf = new int[Frame.MaxEntities];

    /// <summary>For each solver body, where its entity's components lie in the frame's heap.</summary>
    private readonly ScratchList<Cells> cells = new();

    private RecentInverse massInverse, inertiaInverse, dragInverse, spinDragInverse;

    /// <summary>What gravity adds to a velocity in a substep of this step, where nothing else pushes.</summary>
    private Vec fall;

    public Solver Solver { get; }
    public ScratchList<Proxy> Proxies { get; } = new();

    public PhysicsWorld(bool vectors = true) => Solver = new Solver(vectors);

    /// <summary>
    /// Where the entity of a solver body keeps its joints, or 0 where none of its enabled joints reaches another live
    /// entity. Contacts read it once the joints are loaded, instead of looking the list up for every pair.
    /// </summary>
    public int JointsCellOf(int body) => cells[body].joints;

    public void Load(Frame f)
    {
        Solver.Clear();
        Proxies.Clear();
        cells.Clear();
        fall = ((Vec)f.Physics.Gravity * Substep).Limited(MaxSpeed);
        LoadEntities(f);

        var id = Frame.MaxEntities;
        foreach (ref var piece in f.Resolve(f.Physics.Globals.statics))
        {
            ref readonly var body = ref AddBody(EntityHandle.None, piece.transform, piece.collider.shape.center, default);
            var role = RoleOf(piece.collider, isDynamic: false);
            AddProxy(id++, piece.collider, role, isFresh: false, body, Solver.Bodies.Count - 1);
        }

        LoadAllJoints(f);
    }

    /// <summary>
    /// Writes the outcome back through the cells that loading found: nothing between the two adds or removes a
    /// component, and a component stays in place until it is removed.
    /// </summary>
    /// <remarks>
    /// A collider remembers where its entity ended whenever it took part in the step, which is when loading left it a
    /// role other than absent: exactly the colliders that got a proxy. So the memory is written in the same walk as
    /// the body, from the transform just stored, instead of in a second walk that looks both cells up again.
    /// </remarks>
    public void Store(Frame f)
    {
        var heap = f.Heap;
        var bodies = Solver.Bodies.Span;
        var at = cells.Span;
        for (var i = 0; i < bodies.Length; i++)
        {
            ref readonly var where = ref at[i];
            if (where.body != 0)
                StoreBody(bodies[i], ref heap.At<Transform2D>(where.transform), ref heap.At<PhysicsBody>(where.body));
            if (where.collider == 0)
                continue;

            ref var memory = ref heap.At<PhysicsCollider>(where.collider).last;
            if (memory.role != ColliderRole.Absent)
                memory.transform = heap.At<Transform2D>(where.transform);
        }

        foreach (ref var hinge in Solver.Hinges.Span)
            JointOf(heap, hinge.link).impulses = hinge.impulses;
        foreach (ref var spring in Solver.Springs.Span)
            JointOf(heap, spring.link).impulses.linear = spring.impulse;
    }

    private static ColliderRole RoleOf(in PhysicsCollider collider, bool isDynamic) =>
        !collider.enabled || collider.shape.IsEmpty ? ColliderRole.Absent
        : collider.isTrigger ? ColliderRole.Trigger
        : isDynamic ? ColliderRole.Dynamic : ColliderRole.Obstacle;

    private void SetInMotion(ref SolverBody solved, in PhysicsBody body, in Shape2D shape, FixedVector2 gravity)
    {
        solved.velocity = (Vec)body.velocity;
        solved.spin = (Real)body.angularVelocity;
        if (body.isKinematic)
            return;

        solved.mass = body.SolverMass;
        solved.inverseMass = massInverse.Of((Real)solved.mass);
        solved.inverseInertia = body.inertiaScale <= 0 ? default : inertiaInverse.Of(body.Inertia(shape));

        // Most bodies fall at full strength with nothing else pushing them, and for those the gain is the one that
        // loading worked out for the step: gravity times one is gravity, and a push of no force is none.
        if (body.gravityScale == FixedPoint.One && body.force == FixedVector2.Zero)
        {
            solved.velocityGain = fall;
        }
        else
        {
            var push = (Vec)body.force * Substep * solved.inverseMass;
            solved.velocityGain = ((Vec)(gravity * body.gravityScale) * Substep + push).Limited(MaxSpeed);
        }

        // The body was added at rest, and no torque gains no spin.
        if (body.torque != 0)
            solved.spinGain = Real.Clamp((Real)body.torque * Substep * solved.inverseInertia, MaxSpin);

        // Dividing, unlike subtracting, cannot overshoot however strong the drag is. Without drag the divisor is
        // one, whose inverse is one, and a product with one changes nothing.
        solved.velocity = solved.velocity.Limited(MaxSpeed);
        if (body.drag != 0)
            solved.velocity *= dragInverse.Of(Real.One + (Real)body.drag * Tick);
        solved.spin = Real.Clamp(solved.spin, MaxSpin);
        if (body.angularDrag != 0)
            solved.spin *= spinDragInverse.Of(Real.One + (Real)body.angularDrag * Tick);
    }

    private static void StoreBody(in SolverBody solved, ref Transform2D transform, ref PhysicsBody body)
    {
        (body.force, body.torque) = (default, 0);
        if (body.isKinematic)
        {
            // The solver's velocity includes the rules' own moves, which they will make again themselves.
            transform.position += (FixedVector2)((Vec)body.velocity * Tick);
            transform.rotation += (FixedPoint)((Real)body.angularVelocity * Tick);
            return;
        }

        transform.position = (FixedVector2)(solved.center + solved.moved - solved.localCenter.Rotated(solved.rotation));
        transform.rotation += (FixedPoint)solved.turned;
        body.velocity = (FixedVector2)solved.velocity;
        body.angularVelocity = (FixedPoint)solved.spin;
    }

    /// <summary>
    /// Loads every live entity that has a transform and a body or a collider, in the order of their indices, as a
    /// filter would give them. The pages are read directly, so that each component is found once.
    /// </summary>
    /// <remarks>
    /// The bodies are placed in one pass and set in motion in another. Turning an angle into a rotation is a long chain
    /// of products, and in a short loop the processor works on the next body's chain while it waits for this one's.
    /// </remarks>
    private void LoadEntities(Frame f)
    {
        var (table, heap, gravity) = (f.Table, f.Heap, f.Physics.Gravity);
        var (transformKind, bodyKind, colliderKind) =
            (ComponentKind<Transform2D>.Id, ComponentKind<PhysicsBody>.Id, ComponentKind<PhysicsCollider>.Id);
        for (var number = 0; number < table.PageCount; number++)
        {
            ref var page = ref table.PageAt(number);
            var rows = page.carriers[transformKind] & ~page.destroyed
                & (page.carriers[bodyKind] | page.carriers[colliderKind]);
            for (; rows != 0; rows &= rows - 1)
            {
                var row = BitOperations.TrailingZeroCount(rows);
                var entity = new EntityHandle(number * EntityTable.PageSize + row, page.versions[row]);
                var at = new Cells
                {
                    transform = table.CellOf(ref page, transformKind, row),
                    body = table.CellOf(ref page, bodyKind, row),
                    collider = table.CellOf(ref page, colliderKind, row),
                };

                ref readonly var shape =
                    ref at.collider != 0 ? ref heap.At<PhysicsCollider>(at.collider).shape : ref NoShape;
                AddBody(entity, heap.At<Transform2D>(at.transform), shape.center, at);
            }
        }

        var bodies = Solver.Bodies.Span;
        var cellsOf = cells.Span;
        for (var i = 0; i < bodies.Length; i++)
        {
            ref readonly var at = ref cellsOf[i];
            ref var body = ref bodies[i];
            ref readonly var shape =
                ref at.collider != 0 ? ref heap.At<PhysicsCollider>(at.collider).shape : ref NoShape;
            if (at.body != 0)
                SetInMotion(ref body, heap.At<PhysicsBody>(at.body), shape, gravity);
            if (at.collider != 0)
            {
                ref readonly var transform = ref heap.At<Transform2D>(at.transform);
                LoadCollider(ref heap.At<PhysicsCollider>(at.collider), transform, ref body, i);
            }
        }
    }

    private void LoadCollider(ref PhysicsCollider collider, in Transform2D transform, ref SolverBody body, int index)
    {
        ref var last = ref collider.last;
        var role = RoleOf(collider, isDynamic: body.mass > 0);
        var moved = (Vec)(transform.position - last.transform.position);
        if (role == ColliderRole.Obstacle && last.role == role && moved.Reach <= MaxCarry)
        {
            // A platform that the rules move is expected to go on as it went, which carries what stands on it.
            var turned = (Real)FixedMath.DeltaAngle(last.transform.rotation, transform.rotation);
            var spin = Real.Abs(turned) <= MaxCarry ? turned * TicksPerSecond : Real.Zero;
            body.velocity += moved * TicksPerSecond + (body.center - (Vec)transform.position).Perpendicular * spin;
            body.spin += spin;
        }

        var isFresh = last.role == ColliderRole.Absent || last.layer != collider.layer
            || (last.role == ColliderRole.Trigger) != collider.isTrigger || !IsWithin(moved, TeleportDistance);
        (last.role, last.layer) = (role, collider.layer);
        AddProxy(body.entity.Index, collider, role, isFresh, body, index);
    }

    /// <summary>
    /// Whether each part of a move lies between −limit and limit, which is when its <see cref="Vec.Reach"/> is within
    /// the limit: shifted up by the limit, a part in range is at most twice the limit, and one below it wraps to a huge
    /// unsigned number.
    /// </summary>
    private static bool IsWithin(Vec move, Real limit) =>
        (ulong)(move.x + limit.Raw) <= (ulong)limit.Raw * 2 && (ulong)(move.y + limit.Raw) <= (ulong)limit.Raw * 2;

    private ref SolverBody AddBody(EntityHandle entity, in Transform2D transform, FixedVector2 localCenter, Cells at)
    {
        if (!entity.IsNone)
            bodyOf[entity.Index] = Solver.Bodies.Count;

        cells.Append() = at;

        ref var body = ref Solver.Bodies.Append();
        body = default;
        (body.entity, body.startAngle, body.localCenter) = (entity, transform.rotation, (Vec)localCenter);
        body.rotation = Vec.FromAngle(transform.rotation);
        body.center = (Vec)transform.position + body.localCenter.Rotated(body.rotation);
        return ref body;
    }

    /// <summary>Gives a body its collider.</summary>
    private void AddProxy(
        int id, in PhysicsCollider collider, ColliderRole role, bool isFresh, in SolverBody body, int index)
    {
        if (role == ColliderRole.Absent)
            return;

        ref var proxy = ref Proxies.Append();
        proxy.body = index;
        (proxy.entity, proxy.id, proxy.role, proxy.isFresh) = (body.entity, id, role, isFresh);
        (proxy.layer, proxy.reports, proxy.material) = (collider.layer, collider.reports, collider.material);
        proxy.shape.Place(collider.shape, body.center, body.rotation);
    }

    /// <summary>Where an entity keeps its components in the frame's heap; 0 for a component that it lacks.</summary>
    private struct Cells
    {
        public int transform, body, collider, joints;
    }
}
