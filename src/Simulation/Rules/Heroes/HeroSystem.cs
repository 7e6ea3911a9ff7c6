namespace FloppyFray.Simulation;

/// <summary>Passes each tick to every fighter's hero.</summary>
public sealed class HeroSystem : SimulationSystem<Hero>
{
    protected override void Update(Frame f, EntityHandle entity, ref Hero hero) =>
        HeroAsset.Of(f, entity)?.Tick(f, entity, ref hero);
}
