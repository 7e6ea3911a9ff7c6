namespace FloppyFray.Simulation;

/// <summary>Carries out what each player asked for in this tick.</summary>
public sealed class CommandSystem : SimulationSystem<PlayerLink>
{
    protected override void Update(Frame f, EntityHandle entity, ref PlayerLink link) =>
        (f.GetPlayerCommand(link.playerRef) as PlayerCommand)?.Execute(f, entity);
}
