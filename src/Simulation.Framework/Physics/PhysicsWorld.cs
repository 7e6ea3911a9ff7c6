using static FloppyFray.Simulation.Framework.SolverSettings;

namespace FloppyFray.Simulation.Framework;

/// <summary>Copies a frame's bodies, colliders and joints into the solver's form, and the outcome back.</summary>
internal sealed class PhysicsWorld
{
    private static readonly Shape2D NoShape;

    /// <summary>For each entity index, its solver body; only to be trusted where that body names the entity.</summary>
    private readonly int[] bodyOf = new int[Frame.MaxEntities];

    public Solver Solver { get; } = new();
    public ScratchList<Proxy> Proxies { get; } = new();

    public void Load(Frame f)
    {
        Solver.Clear();
        Proxies.Clear();
        foreach (var entity in f.Filter<Transform2D>())
            LoadEntity(f, entity);

        var id = Frame.MaxEntities;
        foreach (ref var piece in f.Resolve(f.Physics.Globals.statics))
        {
            AddBody(EntityHandle.None, piece.transform, piece.collider.shape.center);
            AddProxy(id++, piece.collider, RoleOf(piece.collider, isDynamic: false), isFresh: false);
        }

        foreach (var entity in f.Filter<Transform2D, PhysicsJoints>())
            LoadJoints(f, entity);
    }

    public void Store(Frame f)
    {
        var bodies = Solver.Bodies.Span;
        foreach (ref var body in bodies)
        {
            if (f.Has<PhysicsBody>(body.entity))
                StoreBody(body, ref f.Get<Transform2D>(body.entity), ref f.Get<PhysicsBody>(body.entity));
        }

        foreach (ref var proxy in Proxies.Span)
        {
            if (!proxy.entity.IsNone)
                f.Get<PhysicsCollider>(proxy.entity).last.transform = f.Get<Transform2D>(proxy.entity);
        }

        foreach (ref var hinge in Solver.Hinges.Span)
            JointOf(f, hinge.link).impulses = hinge.impulses;
        foreach (ref var spring in Solver.Springs.Span)
            JointOf(f, spring.link).impulses.linear = spring.impulse;
    }

    private static ColliderRole RoleOf(in PhysicsCollider collider, bool isDynamic) =>
        !collider.enabled || collider.shape.IsEmpty ? ColliderRole.Absent
        : collider.isTrigger ? ColliderRole.Trigger
        : isDynamic ? ColliderRole.Dynamic : ColliderRole.Obstacle;

    private static void SetInMotion(ref SolverBody solved, in PhysicsBody body, in Shape2D shape, FixedVector2 gravity)
    {
        solved.velocity = (Vec)body.velocity;
        solved.spin = (Real)body.angularVelocity;
        if (body.isKinematic)
            return;

        solved.mass = body.SolverMass;
        solved.inverseMass = ((Real)solved.mass).Inverse;
        solved.inverseInertia = body.InverseInertia(shape);
        var push = (Vec)body.force * Substep * solved.inverseMass;
        solved.velocityGain = ((Vec)(gravity * body.gravityScale) * Substep + push).Limited(MaxSpeed);
        solved.spinGain = Real.Clamp((Real)body.torque * Substep * solved.inverseInertia, MaxSpin);

        // Dividing, unlike subtracting, cannot overshoot however strong the drag is.
        solved.velocity = solved.velocity.Limited(MaxSpeed) * (Real.One + (Real)body.drag * Tick).Inverse;
        solved.spin = Real.Clamp(solved.spin, MaxSpin) * (Real.One + (Real)body.angularDrag * Tick).Inverse;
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

    private void LoadEntity(Frame f, EntityHandle entity)
    {
        var (hasBody, hasCollider) = (f.Has<PhysicsBody>(entity), f.Has<PhysicsCollider>(entity));
        if (!hasBody && !hasCollider)
            return;

        ref var transform = ref f.Get<Transform2D>(entity);
        ref readonly var shape = ref hasCollider ? ref f.Get<PhysicsCollider>(entity).shape : ref NoShape;
        ref var body = ref AddBody(entity, transform, shape.center);
        if (hasBody)
            SetInMotion(ref body, f.Get<PhysicsBody>(entity), shape, f.Physics.Gravity);
        if (hasCollider)
            LoadCollider(ref f.Get<PhysicsCollider>(entity), transform, ref body);
    }

    private void LoadCollider(ref PhysicsCollider collider, in Transform2D transform, ref SolverBody body)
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
            || (last.role == ColliderRole.Trigger) != collider.isTrigger || moved.Reach > TeleportDistance;
        (last.role, last.layer) = (role, collider.layer);
        AddProxy(body.entity.Index, collider, role, isFresh);
    }

    private ref SolverBody AddBody(EntityHandle entity, in Transform2D transform, FixedVector2 localCenter)
    {
        if (!entity.IsNone)
            bodyOf[entity.Index] = Solver.Bodies.Count;

        ref var body = ref Solver.Bodies.Append();
        body = default;
        (body.entity, body.startAngle, body.localCenter) = (entity, transform.rotation, (Vec)localCenter);
        body.rotation = Vec.FromAngle(transform.rotation);
        body.center = (Vec)transform.position + body.localCenter.Rotated(body.rotation);
        return ref body;
    }

    /// <summary>Gives the body that was added last its collider.</summary>
    private void AddProxy(int id, in PhysicsCollider collider, ColliderRole role, bool isFresh)
    {
        if (role == ColliderRole.Absent)
            return;

        ref var proxy = ref Proxies.Append();
        proxy.body = Solver.Bodies.Count - 1;
        ref var body = ref Solver.Bodies[proxy.body];
        (proxy.entity, proxy.id, proxy.role, proxy.isFresh) = (body.entity, id, role, isFresh);
        (proxy.layer, proxy.reports, proxy.material) = (collider.layer, collider.reports, collider.material);
        proxy.shape.Place(collider.shape, body.center, body.rotation);
    }

    private void LoadJoints(Frame f, EntityHandle entity)
    {
        var joints = f.Get<PhysicsJoints>(entity).Span;
        for (var slot = 0; slot < joints.Length; slot++)
        {
            ref var joint = ref joints[slot];
            var other = joint.connectedEntity;
            if (!joint.enabled || other == entity || !(other.IsNone || f.Exists(other) && f.Has<Transform2D>(other)))
            {
                joint.impulses = default;
                continue;
            }

            var (a, b) = (BodyOf(f, other), BodyOf(f, entity));
            var bodies = Solver.Bodies.Span;
            var link = new JointLink(joint, slot, bodies, a, b);
            if (bodies[a].mass + bodies[b].mass == 0)
                joint.impulses = default;
            else if (joint.kind == JointKind.Hinge)
                Solver.Hinges.Append() = new HingeConstraint(joint, link, bodies[a], bodies[b]);
            else
                Solver.Springs.Append() = new SpringConstraint(joint, link, bodies[a], bodies[b]);
        }
    }

    /// <summary>The end of a joint. The world and a bare transform get a body that nothing moves.</summary>
    private int BodyOf(Frame f, EntityHandle entity)
    {
        if (!entity.IsNone && bodyOf[entity.Index] is var known
            && known < Solver.Bodies.Count && Solver.Bodies[known].entity == entity)
        {
            return known;
        }

        AddBody(entity, entity.IsNone ? default : f.Get<Transform2D>(entity), FixedVector2.Zero);
        return Solver.Bodies.Count - 1;
    }

    private ref Joint JointOf(Frame f, in JointLink link) =>
        ref f.Get<PhysicsJoints>(Solver.Bodies[link.bodyB].entity)[link.slot];
}
