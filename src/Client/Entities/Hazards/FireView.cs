/*
 * Builds a fire to the size of its collider box: a row of flame sprites, a glow, particles and a
 * looping sound. OnUpdate then only rescales the sprites kept in tongues, using the height stored
 * at instantiation.
 */
namespace FloppyFray.Client;

/// <summary>A fire that fills its trigger, on the floor or in a brazier.</summary>
public sealed class FireView(bool hasBrazier) : BasicSimulationView
{
    private const float TongueWidth = 0.9f;
    private const float Flicker = 0.3f, FlickersPerSecond = 5;

    private readonly List<Node> tongues = [];
    private float height;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        var box = view.ColliderBox();
        height = box.Height;
        // A box 2 wide gets two tongues; the minimum of 1 keeps a narrow one, such as 0.3, from
        // having none and from dividing by zero below.
        var count = Math.Max((int)MathF.Round(box.Width / TongueWidth), 1);
        for (var i = 0; i < count; i++)
        {
            var foot = new Vector2(box.Left + (i + 0.5f) * box.Width / count, box.Bottom);
            tongues.Add(Node.AddSprite("props/fire", at: foot).Node);
        }

        if (hasBrazier)
            Node.AddSprite("props/brazier", DrawOrder.Props + 1, new(0, 0.06f));

        var glow = Node.AddSprite("fx/glow", DrawOrder.Buried, box.Center);
        (glow.Size, glow.Color) = (box.Size + new Vector2(2.2f), Palette.Orange.WithAlpha(0.5f));
        Node.Add(new Node("Flames", box.Center) { new FireArea(box.Size * new Vector2(0.8f, 0.5f)) });
        Node.AddLoop("fire_loop", 0.14f);
    }

    protected override void OnUpdate()
    {
        foreach (var tongue in tongues)
        {
            // Sampling at each tongue's own x keeps them out of step. A sample of 1 gives a
            // stretch of 0.15, so the tongue is 0.85 as wide and 1.3 times as tall.
            var stretch = (Noise.Sample(tongue.Position.X, Time.Now * FlickersPerSecond) - 0.5f) * Flicker;
            tongue.LocalScale = new Vector2(1 - stretch, 1 + 2 * stretch) * height;
        }
    }

    [Registers]
    private static void Register()
    {
        ViewTemplates.Register("props/fire", () => new FireView(hasBrazier: false));
        ViewTemplates.Register("props/brazier", () => new FireView(hasBrazier: true));
    }
}
