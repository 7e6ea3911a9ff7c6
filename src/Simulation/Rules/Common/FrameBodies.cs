namespace FloppyFray.Simulation;

/// <summary>Small changes to an entity's physics that do nothing to an entity without the component.</summary>
public static class FrameBodies
{
    extension(Frame f)
    {
        public void SetLayer(EntityHandle entity, int layer)
        {
            if (f.Has<PhysicsCollider>(entity))
                f.Get<PhysicsCollider>(entity).layer = layer;
        }

        public void AddImpulse(EntityHandle entity, FixedVector2 impulse)
        {
            if (f.Has<PhysicsBody>(entity))
                f.Get<PhysicsBody>(entity).AddImpulse(impulse);
        }
    }
}
