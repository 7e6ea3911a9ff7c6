namespace FloppyFray.Simulation;

/// <summary>Advances the match's clock.</summary>
public sealed class TimeSystem : SimulationSystem
{
    public override void Update(Frame f) => f.ElapsedTime += f.DeltaTime;
}
