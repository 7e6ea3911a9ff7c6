namespace FloppyFray.Client;

/// <summary>Draws terrain that moves or breaks. The rest is part of the <see cref="Ground"/>.</summary>
public sealed class TerrainView : BasicSimulationView
{
    protected override void OnEntityInstantiated(SimulationSession game)
    {
        if (Ground.IsFixed(game.Predicted, view.entity) || !view.TryGet(out PhysicsCollider collider))
            return;

        var art = Ground.ArtOf(view.prototype, ArenaLook.Of(SimulationManager.Arena).theme);
        Node.Add(TerrainArt.Build(Shape.Polygon(collider.shape.Corners()), art, DrawOrder.Props));
    }

    [Registers]
    private static void Register() => ViewTemplates.Register(Ground.ViewName, () => new TerrainView());
}
