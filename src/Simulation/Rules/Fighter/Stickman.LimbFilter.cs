namespace FloppyFray.Simulation;

public partial struct Stickman
{
    /// <summary>The limb of a type; if the fighter has no whole one, that is logged and the view is empty.</summary>
    public readonly LimbFilter GetLimb(Frame f, LimbType type)
    {
        var entity = FindLimb(type);
        if (f.Has<Limb>(entity) && f.Has<Transform2D>(entity) && f.Has<PhysicsBody>(entity)
            && f.Has<PhysicsCollider>(entity) && f.Has<PhysicsJoints>(entity))
        {
            return new LimbFilter(f, entity);
        }

        if (!entity.IsNone)
            SimulationLog.Error($"Limb '{type}' not found!");
        return new LimbFilter(f, EntityHandle.None);
    }

    /// <summary>
    /// A limb's components in place. Those of an empty view are stand-ins, and changes to them are lost.
    /// </summary>
    public readonly struct LimbFilter(Frame f, EntityHandle entity)
    {
        public EntityHandle Entity => entity;
        public ref Limb Limb => ref Component<Limb>();
        public ref Transform2D Transform => ref Component<Transform2D>();
        public ref PhysicsBody Body => ref Component<PhysicsBody>();
        public ref PhysicsCollider Collider => ref Component<PhysicsCollider>();
        public ref PhysicsJoints Joints => ref Component<PhysicsJoints>();

        /// <summary>Sets the limb turning, so that it comes to point in a direction.</summary>
        /// <param name="rate">Radians a second for each radian that is left to turn.</param>
        public void TurnTowards(FixedVector2 direction, FixedPoint rate) =>
            Body.angularVelocity = -FixedVector2.SignedAngle(direction, Transform.Up) * rate;

        /// <summary>Takes an arm limb off its pose spring and turns it along a stick.</summary>
        public void Aim(FixedVector2 direction, FixedPoint rate)
        {
            SetPoseSpring(enabled: false, stiffness: 1000, damping: 20);
            TurnTowards(direction, rate);
        }

        /// <summary>Lets an arm limb dangle on a weak pose spring.</summary>
        public void Relax() => SetPoseSpring(enabled: true, stiffness: 10, damping: 10);

        private void SetPoseSpring(bool enabled, FixedPoint stiffness, FixedPoint damping)
        {
            if (Joints.Count <= Limb.PoseSpringSlot)
                return;

            ref var spring = ref Joints[Limb.PoseSpringSlot];
            spring.enabled = enabled;
            spring.SetSpring(stiffness, damping);
        }

        private ref T Component<T>() where T : unmanaged, IComponent =>
            ref entity.IsNone ? ref new StrongBox<T>().Value : ref f.Get<T>(entity);
    }
}
