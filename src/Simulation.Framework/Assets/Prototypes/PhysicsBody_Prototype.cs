/*
 * Copies the authored body settings into a new PhysicsBody that replaces the whole result; where
 * content sets nothing, mass and both scales are 1, both drags are 0 and the body is not
 * kinematic.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>The authored form of a <see cref="PhysicsBody"/>.</summary>
public sealed class PhysicsBody_Prototype : ComponentPrototype<PhysicsBody>
{
    [Divisor] public FixedPoint mass = 1;
    public FixedPoint inertiaScale = 1;
    public FixedPoint gravityScale = 1;
    public FixedPoint drag;
    public FixedPoint angularDrag;
    public bool isKinematic;

    public override void Materialize(Frame f, ref PhysicsBody result, in PrototypeContext context) => result = new()
    {
        mass = mass,
        inertiaScale = inertiaScale,
        gravityScale = gravityScale,
        drag = drag,
        angularDrag = angularDrag,
        isKinematic = isKinematic,
    };
}
