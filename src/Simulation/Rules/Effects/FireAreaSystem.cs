/*
 * Sets a fire's target mask when it is added, then passes a Burn to Effects.Add on each
 * trigger-stay contact whose collider layer and components qualify.
 */
namespace FloppyFray.Simulation;

/// <summary>Keeps whatever stands in a fire burning.</summary>
public sealed class FireAreaSystem : SimulationSystem, ISignalOnComponentAdded<FireArea>, ISignalOnTriggerStay2D
{
    public void OnAdded(Frame f, EntityHandle entity, ref FireArea area) =>
        area.fireTargetMask = GameUtilsSystem.GetAllMask();

    public void OnTriggerStay2D(Frame f, TriggerInfo contact)
    {
        if (f.TryGet(contact.entity, out FireArea area)
            && f.TryGet(contact.other, out PhysicsCollider collider)
            && Utils.LayerInMask(collider.layer, area.fireTargetMask)
            && Effects.HasEffectsOrProxy(f, contact.other))
        {
            // Lasting contact does not pile up entries: AddEffect merges into a Burn already
            // running.
            Effects.Add(f, contact.other, EffectType.Burn, area.burnDuration);
        }
    }
}
