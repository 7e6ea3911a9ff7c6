namespace FloppyFray.Simulation;

/// <summary>Only holds its place in the schedule: <see cref="ActorSystem"/> takes in the players' sticks.</summary>
public sealed class PlayerInputSystem : SimulationSystem;
