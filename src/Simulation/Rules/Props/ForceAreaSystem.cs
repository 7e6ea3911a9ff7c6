namespace FloppyFray.Simulation;

/// <summary>Blows on whatever is in a draught, so that light things fly furthest.</summary>
public sealed class ForceAreaSystem : SimulationSystem, ISignalOnTriggerStay2D
{
    public void OnTriggerStay2D(Frame f, TriggerInfo contact)
    {
        if (f.TryGet(contact.entity, out ForceArea area) && f.Has<PhysicsBody>(contact.other))
            f.Get<PhysicsBody>(contact.other).AddForce(f.Get<Transform2D>(contact.entity).Up * area.force);
    }
}
