namespace FloppyFray.Simulation.Framework;

/// <summary>Makes an entity move. Its collider's shape gives it its centre of mass and its inertia.</summary>
public struct PhysicsBody : IComponent
{
    /// <summary>Of the centre of mass.</summary>
    public FixedVector2 velocity;

    /// <summary>Counter-clockwise, in radians a second.</summary>
    public FixedPoint angularVelocity;

    /// <summary>Acts during the next step, which clears it; so does <see cref="torque"/>.</summary>
    public FixedVector2 force;

    public FixedPoint torque;

    /// <summary>The solver keeps it between 0.01 and 1000.</summary>
    public FixedPoint mass;

    /// <summary>Multiplies the shape's inertia; 0 keeps forces and contacts from turning the body.</summary>
    public FixedPoint inertiaScale;

    /// <summary>The rate at which speed decays, per second; so is <see cref="angularDrag"/>.</summary>
    public FixedPoint drag;

    public FixedPoint angularDrag;
    public FixedPoint gravityScale;

    /// <summary>A kinematic body follows its velocity and its transform, and nothing pushes it.</summary>
    public bool isKinematic;

    private static FixedPoint MinMass => FixedPoint.FromRaw(655); // ≈ 0.01

    internal readonly FixedPoint SolverMass => FixedMath.Clamp(mass, MinMass, 1000);

    public static PhysicsBody Dynamic(FixedPoint mass) => new() { mass = mass, inertiaScale = 1, gravityScale = 1 };

    public static PhysicsBody Kinematic() => Dynamic(1) with { isKinematic = true };

    public void AddForce(FixedVector2 amount) => force += amount;

    public void AddTorque(FixedPoint amount) => torque += amount;

    /// <summary>Changes the velocity at once.</summary>
    public void AddImpulse(FixedVector2 impulse)
    {
        if (!isKinematic)
            velocity += impulse / SolverMass;
    }

    /// <summary>Clears both velocities and whatever force and torque have gathered.</summary>
    public void Stop() => (velocity, angularVelocity, force, torque) = (default, 0, default, 0);

    public void Serialize(FrameSerializer s)
    {
        s.Serialize(ref velocity);
        s.Serialize(ref angularVelocity);
        s.Serialize(ref force);
        s.Serialize(ref torque);
        s.Serialize(ref mass);
        s.Serialize(ref inertiaScale);
        s.Serialize(ref drag);
        s.Serialize(ref angularDrag);
        s.Serialize(ref gravityScale);
        s.Serialize(ref isKinematic);
    }

    internal readonly Real InverseInertia(in Shape2D shape) => inertiaScale <= 0 ? default : Inertia(shape).Inverse;

    /// <summary>Only for an <see cref="inertiaScale"/> above 0.</summary>
    internal readonly Real Inertia(in Shape2D shape) => shape.UnitInertia * (Real)(SolverMass * inertiaScale);
}
