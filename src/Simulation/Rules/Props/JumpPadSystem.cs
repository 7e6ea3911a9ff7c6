namespace FloppyFray.Simulation;

/// <summary>Launches whatever steps on a pad.</summary>
public sealed class JumpPadSystem : SimulationSystem, ISignalOnTriggerEnter2D
{
    public void OnTriggerEnter2D(Frame f, TriggerInfo contact)
    {
        if (!f.TryGet(contact.entity, out JumpPad pad) || !f.Has<PhysicsBody>(contact.other))
            return;

        // Scaled by mass, so that a crate and a limb leave at the same speed.
        ref var body = ref f.Get<PhysicsBody>(contact.other);
        body.AddImpulse(f.Get<Transform2D>(contact.entity).Up * pad.force * body.mass);
    }
}
