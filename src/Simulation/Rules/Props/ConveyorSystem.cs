/*
 * Trigger and solid contacts both feed one method, which pushes the touching body along the belt's
 * right axis on every tick that they report.
 */
namespace FloppyFray.Simulation;

/// <summary>Drags along whatever touches a belt, light and heavy alike.</summary>
public sealed class ConveyorSystem : SimulationSystem, ISignalOnTriggerStay2D, ISignalOnCollisionStay2D
{
    public void OnTriggerStay2D(Frame f, TriggerInfo contact) => Drag(f, contact.entity, contact.other);

    public void OnCollisionStay2D(Frame f, CollisionInfo contact) => Drag(f, contact.entity, contact.other);

    private static void Drag(Frame f, EntityHandle belt, EntityHandle load)
    {
        if (!f.TryGet(belt, out Conveyor conveyor) || !f.Has<PhysicsBody>(load))
            return;

        ref var body = ref f.Get<PhysicsBody>(load);
        // Multiplying by mass cancels it out of the acceleration, so bodies of mass 1 and 5 gain
        // speed alike.
        body.AddForce(f.Get<Transform2D>(belt).Right * (body.mass * conveyor.velocity));
    }
}
