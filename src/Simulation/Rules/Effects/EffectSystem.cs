/*
 * Gives an added Effects component a list if it has none, and passes each update on to
 * Effects.Tick, which resolves that list.
 */
namespace FloppyFray.Simulation;

/// <summary>Lets status effects act and run out.</summary>
public sealed class EffectSystem : SimulationSystem<Effects>, ISignalOnComponentAdded<Effects>
{
    public void OnAdded(Frame f, EntityHandle entity, ref Effects effects)
    {
        if (effects.effects.IsNull)
            effects.effects = f.AllocateList<EffectData>();
    }

    protected override void Update(Frame f, EntityHandle entity, ref Effects effects) => effects.Tick(f, entity);
}
