namespace FloppyFray.Client;

/// <summary>Shows the blast when its entity's explosive goes off.</summary>
/// <param name="explosion">The name of a pooled effect, which brings its own sound and outlives the entity.</param>
public sealed class ExplosiveView(string explosion = "explosion_0") : BasicSimulationView
{
    protected override void OnEntityInstantiated(SimulationSession game) =>
        view.SubscribeOwn<EventOnExplosiveExplosion>(e => e.entity, _ => FX.Effect(explosion, Node.Position));
}
