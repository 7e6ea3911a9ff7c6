namespace FloppyFray.Client;

/// <summary>A whirring saw that throws sparks from its teeth.</summary>
public sealed class SawView : BasicSimulationView
{
    /// <summary>The width of the collider that the picture is drawn for.</summary>
    private const float ArtDiameter = 1.4f;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        var diameter = view.ColliderBox().Width;
        Node.AddSprite("props/saw").Node.LocalScale = new Vector2(diameter / ArtDiameter);
        var sparks = Particles.Sparks(0, speed: (3, 6), Palette.Yellow, Palette.Orange);
        Node.AddParticles(
            sparks with { Rate = 14, Direction = 0, Spread = 20 }, DrawOrder.Props - 1, new Vector2(0, diameter / 2));
        Node.AddLoop("saw_loop", 0.14f);
        view.ShowHits("saw_hit");
    }

    [Registers]
    private static void Register() =>
        ViewTemplates.Register("props/saw", () => new Node("Saw") { new SawView(), new PlatformMovingView() });
}
