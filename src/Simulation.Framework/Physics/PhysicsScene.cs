namespace FloppyFray.Simulation.Framework;

/// <summary>What rules may ask of a frame's physics, beyond the components of one entity.</summary>
public readonly partial struct PhysicsScene(Frame f)
{
    public ref FixedVector2 Gravity => ref Globals.gravity;

    public PhysicsLayers Layers => f.Context.Find<PhysicsLayers>() ?? PhysicsLayers.Default;

    internal ref PhysicsGlobals Globals => ref f.GetGlobal<PhysicsGlobals>();

    public void AddStaticCollider(in Transform2D transform, in PhysicsCollider collider)
    {
        if (Globals.statics.IsNull)
            Globals.statics = f.AllocateList<StaticCollider>();
        f.Resolve(Globals.statics).Add(new StaticCollider { transform = transform, collider = collider });
    }

    /// <summary>Pushes and spins an entity's body at once, from a point of the world. No body, no effect.</summary>
    public void AddImpulse(EntityHandle entity, FixedVector2 impulse, FixedVector2 point)
    {
        if (!f.Has<PhysicsBody>(entity))
            return;

        ref var body = ref f.Get<PhysicsBody>(entity);
        if (body.isKinematic)
            return;

        var moment = FixedVector2.Cross(point - GetCenterOfMass(entity), impulse);
        body.AddImpulse(impulse);
        body.angularVelocity += moment * (FixedPoint)body.InverseInertia(ShapeOf(entity));
    }

    /// <summary>Adds a force at a point of the world for the next step. No body, no effect.</summary>
    public void AddForce(EntityHandle entity, FixedVector2 force, FixedVector2 point)
    {
        if (!f.Has<PhysicsBody>(entity))
            return;

        ref var body = ref f.Get<PhysicsBody>(entity);
        body.AddForce(force);
        body.AddTorque(FixedVector2.Cross(point - GetCenterOfMass(entity), force));
    }

    public FixedVector2 GetCenterOfMass(EntityHandle entity) =>
        f.TryGet(entity, out Transform2D transform) ? transform.TransformPoint(ShapeOf(entity).center) : default;

    /// <summary>Puts an entity somewhere else, at rest and with all its contacts new.</summary>
    public void Teleport(EntityHandle entity, FixedVector2 position)
    {
        f.Get<Transform2D>(entity).position = position;
        if (f.Has<PhysicsBody>(entity))
            f.Get<PhysicsBody>(entity).Stop();
        if (f.Has<PhysicsCollider>(entity))
            f.Get<PhysicsCollider>(entity).ResetContacts();
    }

    private Shape2D ShapeOf(EntityHandle entity) =>
        f.Has<PhysicsCollider>(entity) ? f.Get<PhysicsCollider>(entity).shape : default;
}

/// <summary>Gives a frame its physics scene.</summary>
public static class FramePhysics
{
    extension(Frame f)
    {
        public PhysicsScene Physics => new(f);
    }
}
