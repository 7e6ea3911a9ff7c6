/*
 * Gives liquids their shape, outline and splashes. Instantiation reads Box and adds the outline; a
 * subclass calls it first and then adds its own layers with AddLayer. OnUpdate watches the surface
 * for fast bodies and plays the effect named by splash.
 */
namespace FloppyFray.Client;

/// <summary>A body of liquid that fills its trigger, outlined like all that can be touched, and splashes.</summary>
public abstract class PoolView(string splash) : BasicSimulationView
{
    private const float OutlineWidth = 0.06f;
    private const float SplashSpeed = 2.5f;
    private const float SplashBand = 0.7f;
    private const float SecondsBetweenSplashes = 0.35f;

    /// <summary>
    /// One wait for the whole pool: two bodies that land within 0.35 s make a single splash.
    /// </summary>
    private float nextSplash;

    /// <summary>The trigger, in the view's space.</summary>
    protected Rect Box { get; private set; }

    /// <summary>The line of the surface at rest.</summary>
    protected Rect Surface => new(Box.Left, Box.Top, Box.Width, 0);

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        Box = view.ColliderBox();
        var ink = Theme.Ink;
        // Sits one order behind the liquid and 0.06 higher, so only a thin rim of ink shows above
        // the surface.
        AddLayer(DrawOrder.Buried - 1, ink, ink.WithAlpha(0), ink.WithAlpha(0), depth: 0.3f).Node.LocalPosition +=
            new Vector2(0, OutlineWidth);
    }

    /// <summary>Adds a sheet of the liquid, down to the bottom unless given a depth.</summary>
    protected SimpleWater AddLayer(int order, Color foam, Color shallow, Color deep, float? depth = null)
    {
        var (arena, place) = (GM_Play.inst.map.GetCameraBounds(), Node.Position);
        // A side that reaches the camera bounds is drawn further out, so that no gap opens at the
        // arena's edge.
        var left = Box.Left - (place.X + Box.Left <= arena.left ? Ground.Overhang : 0);
        var right = Box.Right + (place.X + Box.Right >= arena.right ? Ground.Overhang : 0);
        // Subtraction binds tighter than "??", and a null depth makes the left side null, so only
        // then is the box's bottom used.
        var bottom = Box.Top - depth ?? Box.Bottom - (place.Y + Box.Bottom <= arena.bottom ? Ground.Overhang : 0);
        var area = Rect.FromMinMax(new(left, bottom), new(right, Box.Top));
        var water = new SimpleWater
        {
            foamColor = foam,
            shallowWaterColor = shallow,
            deepWaterColor = deep,
            waveAmplitude = 0.16f,
            waveScale = 0.35f,
            waveSpeed = 0.4f,
            noiseAmplitude = 0.14f,
        };
        var sheet = new SpriteRenderer(Sprite.White, order) { Size = area.Size };
        Node.Add(new Node("Liquid", area.Center) { sheet, water });
        return water;
    }

    protected override void OnUpdate()
    {
        // Reaches 0.35 above and below the surface, so bodies deeper down cause no splash.
        var band = Rect.Centered(Surface.Center, new(Box.Width, SplashBand));
        if (Time.Now < nextSplash || !view.FindBodyIn(band, SplashSpeed, out var position))
            return;

        nextSplash = Time.Now + SecondsBetweenSplashes;
        FX.Effect(splash, position with { Y = Node.Position.Y + Box.Top });
    }
}
