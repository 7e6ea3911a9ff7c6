/*
 * Draws aiming hints with one ring and a fixed pool of 64 dots, all created up front and
 * afterwards just switched on, placed and coloured. Line and Arc take their dots through Dot,
 * which hands out the next unused one, and Clear gives them all back. Call Clear before drawing a
 * new frame, or the old dots stay and the pool runs out.
 */
namespace FloppyFray.Client;

/// <summary>Marching dots and a turning ring, drawn afresh each frame, that show where an ultimate will go.</summary>
public sealed class AimGuide : Component
{
    private const int MaxDots = 64;
    private const float DotSpacing = 0.45f;

    /// <summary>Dots that pass a point each second.</summary>
    private const float MarchRate = 3;

    private const float RingDegreesPerSecond = 60;

    /// <summary>The ring's picture is this wide, in world units.</summary>
    private const float RingArtSize = 2.4f;

    private readonly List<SpriteRenderer> dots = [];
    private readonly SpriteRenderer ring = new("heroes/aim_ring", DrawOrder.Effects - 1);
    private int dotsShown;

    public AimGuide()
    {
        Node.Add(new Node("Ring") { ring });
        while (dots.Count < MaxDots)
        {
            dots.Add(new SpriteRenderer("heroes/aim_dot", DrawOrder.Effects - 1) { Enabled = false });
            Node.Add(new Node("Dot") { dots[^1] });
        }

        Clear();
    }

    public bool isShown => dotsShown > 0 || ring.Enabled;

    /// <summary>
    /// Climbs from 0 to 1 three times a second and drops back. The drop is not seen, because each
    /// dot then stands where the one ahead of it began.
    /// </summary>
    private static float March => Time.Now * MarchRate % 1;

    public void Clear()
    {
        ring.Enabled = false;
        while (dotsShown > 0)
            dots[--dotsShown].Enabled = false;
    }

    public void Ring(Vector2 center, float diameter, Color color)
    {
        (ring.Enabled, ring.Color) = (true, color);
        ring.Node.Position = center;
        ring.Node.LocalScale = new Vector2(diameter / RingArtSize);
        ring.Node.LocalRotation = -Time.Now * RingDegreesPerSecond;
    }

    public void Line(Vector2 from, Vector2 to, Color color)
    {
        var length = Vector2.Distance(from, to);
        // The first dot lies one to two spacings out, which keeps the start clear: at a March of
        // 0.5 the dots stand at 0.675, 1.125 and so on. A length of zero ends the loop before it
        // is divided by.
        for (var along = (1 + March) * DotSpacing; along < length; along += DotSpacing)
            Dot(Vector2.Lerp(from, to, along / length), 1, color);
    }

    /// <summary>The first seconds of a throw, with dots that dwindle towards its end.</summary>
    public void Arc(Vector2 from, Vector2 velocity, float gravity, float seconds, Color color)
    {
        // The time to fly one spacing at launch speed, 0.05 seconds at 9 units a second. Dots are
        // even in time, so they spread out where the throw is faster. A velocity of zero makes the
        // step infinite, and no dot is drawn.
        var step = DotSpacing / velocity.Length();
        for (var time = (1 + March) * step; time < seconds; time += step)
        {
            // Gravity is signed here and must be negative to bend the path down.
            var place = from + velocity * time + Vector2.UnitY * gravity * time * time / 2;
            Dot(place, FloatMath.Lerp(1.2f, 0.5f, time / seconds), color);
        }
    }

    private void Dot(Vector2 position, float scale, Color color)
    {
        // Dots beyond the pool are dropped silently; 64 of them cover about 29 units of a single
        // line.
        if (dotsShown == MaxDots)
            return;

        var dot = dots[dotsShown++];
        (dot.Enabled, dot.Color) = (true, color);
        (dot.Node.Position, dot.Node.LocalScale) = (position, new Vector2(scale));
    }
}
