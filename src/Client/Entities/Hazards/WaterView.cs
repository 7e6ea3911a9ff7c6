/*
 * Dresses a pool of water: two colour sheets, fins that swim along the surface, rising bubbles and
 * a sound loop. Everything is built once in OnEntityInstantiated, after the base class has done
 * its part, because the code there reads Box and Surface. From then on OnUpdate only moves the
 * fins, whose positions follow from Time.Now and their index, so that no state is kept between
 * frames.
 */
namespace FloppyFray.Client;

/// <summary>Water. One toe in it is fatal, which the circling fins are there to tell.</summary>
public sealed class WaterView() : PoolView("water_splash")
{
    private const float UnitsPerFin = 7;
    private const float FinRange = 2.4f, FinRadiansPerSecond = 0.55f;
    private const float DiveDepth = 0.8f, DiveSharpness = 6;

    private static readonly Color shallow = Color.Hex("#1E8FE0");
    private static readonly Color deep = Color.Hex("#16409E");

    private readonly List<Node> fins = [];

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        AddLayer(DrawOrder.Buried, Palette.Foam, shallow, deep);

        // A thin second sheet in front, so that hulls and swimmers are seen to be under water.
        AddLayer(DrawOrder.Water, Palette.Foam.WithAlpha(0.7f), shallow.WithAlpha(0.4f), deep.WithAlpha(0.55f));
        // The cast cuts off the fraction: a pool 20 units wide gets 2 fins, and one narrower than
        // 7 gets none.
        for (var i = 0; i < (int)(Box.Width / UnitsPerFin); i++)
            fins.Add(Node.AddSprite("props/fin", DrawOrder.Buried - 2).Node);

        Node.AddParticles(
            new ParticleStyle
            {
                Sprite = Sprite.Load("fx/bubble"),
                Rate = Box.Width / 3,
                Spread = 20,
                Speed = (0.3f, 0.6f),
                Size = (0.12f, 0.28f),
                Lifetime = (1, 1.6f),
                Colors = [Palette.Foam.WithAlpha(0.7f)],
                SizeOverLife = Particles.Swell,
            },
            DrawOrder.Buried + 1,
            Rect.Centered(Surface.Center - new Vector2(0, 1.6f), new(Box.Width, 1)));
        // The loop sounds from the node, so half the width is added for it to carry as far beyond
        // the edges of a wide pool.
        Node.AddLoop("water_loop", 0.12f).MaxDistance += Box.Width / 2;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        for (var i = 0; i < fins.Count; i++)
        {
            // Squaring the index spaces the phases unevenly, so that neighbouring fins do not swim
            // in step.
            var (sin, cos) = MathF.SinCos(Time.Now * FinRadiansPerSecond + i * i);

            // It dives as it turns about, which hides the flip.
            var dive = MathF.Pow(sin * sin, DiveSharpness) * DiveDepth;
            // The middle of the fin's equal share of the width: 2 fins in 20 units have their
            // homes 5 and 15 from the left.
            var home = Box.Left + (i + 0.5f) * Box.Width / fins.Count;
            fins[i].LocalPosition = new(home + sin * FinRange, Box.Top - dive);
            fins[i].LocalScale = new(cos < 0 ? -1 : 1, 1);
        }
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/water", () => new WaterView());
}
