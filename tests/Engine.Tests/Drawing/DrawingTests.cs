/*
 * Draws small scenes with a headless host and compares single pixels with the colours that
 * geometry and blending predict. xUnit builds the class anew for each case, so each gets its own
 * host and a spawned black camera. A test spawns nodes, then calls AssertColors, which captures a
 * picture and looks up world points through that camera. Later changes to the same objects are
 * checked by another capture.
 */
using SkiaSharp;

namespace FloppyFray.Engine.Tests;

/// <summary>The camera sees 10 by 10 units at 20 pixels each. The flag is green with a red top left corner.</summary>
public sealed class DrawingTests : IDisposable
{
    private static readonly Color red = new(1, 0, 0);
    private static readonly Color green = new(0, 1, 0);
    private static readonly Color blue = new(0, 0, 1);

    private readonly HeadlessHost host = new(width: 200, height: 200);
    private readonly Camera camera = new() { Background = Color.Black };

    public DrawingTests() => camera.Node.Spawn();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The flag is one unit wide and its red corner 0.2. Simple stretches the corner to 0.8 of 4
    /// units, so x = 0.5 is red and 1 is green. Sliced keeps it small, and Tiled repeats it, as at
    /// (2.1, 0.9) in the third tile. The black points just outside put the pivot at the bottom
    /// left.
    /// </summary>
    [Theory]
    [InlineData(SpriteMode.Simple, 0.5f, 3.5f, 1, 3.5f)]
    [InlineData(SpriteMode.Sliced, 0.1f, 3.9f, 0.5f, 3.5f)]
    [InlineData(SpriteMode.Tiled, 2.1f, 0.9f, 0.5f, 3.5f)]
    public void A_sprite_stands_upright_on_its_pivot(
        SpriteMode mode, float redX, float redY, float greenX, float greenY)
    {
        new SpriteRenderer("flag") { Mode = mode, Size = new Vector2(4) }.Node.Spawn();

        AssertColors((redX, redY, red), (greenX, greenY, green), (-0.2f, 1, Color.Black), (1, -0.2f, Color.Black));
    }

    [Fact]
    public void All_kinds_of_renderer_share_one_stable_order()
    {
        // The line covers y up to 0.5, the square up to 1 and the circle up to 2, so each point
        // shows the topmost of those that reach it. Square and circle have equal order, and the
        // later one wins.
        var line = new LineRenderer(order: 1) { Points = [new(-3, 0), new(3, 0)], Width = 1, Color = blue };
        new Node
        {
            line,
            new ShapeRenderer(Shape.Circle(2)) { Color = red },
            new SpriteRenderer(Sprite.White) { Color = green, Size = new Vector2(2) },
        }.Spawn();
        AssertColors((0, 0, blue), (0, 0.8f, green), (0, 1.5f, red));

        line.SortingOrder = -1;
        AssertColors((0, 0, green), (1.5f, 0, red), (2.5f, 0, blue));
    }

    [Fact]
    public void Art_stays_sharp_when_magnified()
    {
        // The view is 0.25 units high, or 800 pixels a unit. The points lie 0.002 units, about 1.6
        // pixels, on either side of the red edge at 0.2, so a wider blend would fail.
        new SpriteRenderer("flag").Node.Spawn();
        (camera.HalfHeight, camera.Node.Position) = (0.125f, new Vector2(0.2f, 0.9f));

        AssertColors((0.198f, 0.9f, red), (0.202f, 0.9f, green));
    }

    [Fact]
    public void An_outline_follows_edges_curves_and_holes()
    {
        // The outline is centred on the edge, 0.3 to each side: red from 3.7 to 4.3 at the box,
        // and from radius 1.7 to 2.3 at the hole. (1.75, 1.75) has radius 2.47 and stays green.
        var frame = Shape.Box(new Vector2(8)).Subtract(Shape.Circle(2));
        new ShapeRenderer(frame) { Color = green, OutlineColor = red, OutlineWidth = 0.6f }.Node.Spawn();

        AssertColors((4.2f, 0, red), (0, -3.8f, red), (-4.1f, 4.1f, red), (1.41f, 1.41f, red), (-2, 0, red));
        AssertColors((4.5f, 0, Color.Black), (3, 0, green), (1.75f, 1.75f, green), (1, 1, Color.Black));
    }

    [Fact]
    public void The_patches_of_an_image_hold_each_visible_pixel_once_and_leave_clear_parts_out()
    {
        using var surface = SKSurface.Create(new SKImageInfo(301, 203));
        using var paint = new SKPaint { IsStroke = true };
        surface.Canvas.DrawRect(0, 0, 300, 202, paint);
        surface.Canvas.DrawLine(0, 0, 150, 200, paint);
        using var pixels = surface.PeekPixels();

        var patches = Coverage.Of(pixels);

        // This point lies in the empty space between the slanting line and the frame. Below,
        // Assert.Single fails for a visible pixel in no patch as well as for one in two.
        Assert.DoesNotContain(patches, patch => patch.Contains(200, 100));
        Assert.All(
            from x in Enumerable.Range(0, pixels.Width)
            from y in Enumerable.Range(0, pixels.Height)
            where pixels.GetPixelColor(x, y).Alpha > 0
            select new SKPoint(x, y),
            pixel => Assert.Single(patches, patch => patch.Contains(pixel)));
    }

    [Fact]
    public void Text_in_the_world_follows_its_colour_its_words_and_the_zoom()
    {
        var text = new TextMesh("I", TextStyle.Default with { Size = 600, Color = red });
        text.Spawn();
        AssertColors((0, 0, red));

        text.Label.Color = green.WithAlpha(0.5f);
        AssertColors((0, 0, new Color(0, 0.5f, 0)));

        text.Text = "O";
        AssertColors((0, 0, Color.Black));

        // The capture at a tenth of the size is thrown away: it only makes the text draw small
        // once. Back at the old zoom it must match a text that was never zoomed.
        camera.HalfHeight = 50;
        host.Capture();
        camera.HalfHeight = 5;
        var zoomedIn = host.Capture();
        text.Destroy();
        new TextMesh("O", text.Label.Style) { Label = { Color = text.Label.Color } }.Spawn();
        host.Step();
        Assert.Equal(0, Pictures.Mismatch(zoomedIn, host.Capture()));
    }

    [Fact]
    public void Materials_and_post_effects_change_colours()
    {
        // Scaled by 10 from (-5, -5), the flag fills the view. Half green and half blue gives (0,
        // 0.5, 0.5), and without saturation green turns into its grey weight, 0.59. With blur, the
        // inner corner of the red square at (-3, 3) mixes one quarter red with three quarters
        // green.
        var material = new Material { TintColor = blue, TintAmount = 0.5f };
        new Node(position: new Vector2(-5), scale: 10) { new SpriteRenderer("flag") { Material = material } }.Spawn();
        AssertColors((0, 0, new Color(0, 0.5f, 0.5f)));

        (material.TintAmount, material.Saturation) = (0, 0);
        AssertColors((0, 0, new Color(0.59f, 0.59f, 0.59f)));

        (material.Saturation, camera.Effects.Grayscale) = (1, true);
        AssertColors((-4, 4, new Color(0.3f, 0.3f, 0.3f)));

        (camera.Effects.Grayscale, camera.Effects.Blur, camera.Effects.Vignette) = (false, 0.02f, 0.5f);
        AssertColors((0, 0, green), (-3, 3, new Color(0.25f, 0.75f, 0)), (4.99f, -4.99f, new Color(0, 0.52f, 0)));
    }

    [Fact]
    public void A_camera_draws_its_own_layer_into_a_target_that_another_shows()
    {
        using var target = new RenderTarget(100, 100);
        // In the target's view the flag covers only the upper right quarter, so the rest shows the
        // blue background. The main camera would show green at (3, 3) if it drew layer 3 itself.
        new Node("Hidden", scale: 10) { Layer = 3 }.Spawn().Add(new SpriteRenderer("flag"));
        new Camera { Target = target, LayerMask = 1 << 3, Background = blue, Order = -1 }.Node.Spawn();
        new SpriteRenderer(target) { Size = new Vector2(4) }.Node.Spawn();

        AssertColors((1, 1, green), (-1, 1, blue), (1, -1, blue), (3, 3, Color.Black));
    }

    [Fact]
    public void Particles_fly_where_the_node_points_and_die_on_time()
    {
        // Three at once and one each 0.1 seconds until 0.55 make 3 + 5 = 8. After 0.9 seconds the
        // first are at 4 × 0.9 = 3.6, while the last has left the origin. The turn by -90 degrees
        // sends them right instead of up.
        var emitter = new ParticleEmitter(new ParticleStyle
        {
            Burst = 3,
            Rate = 10,
            Duration = 0.55f,
            Spread = 0,
            Speed = 4,
            Size = 1,
            Colors = [red],
        });
        new Node(rotation: -90) { emitter }.Spawn();
        emitter.Play();

        host.Advance(0.9f);
        Assert.Equal(8, emitter.Count);
        AssertColors((3.6f, 0, red), (0, 0, Color.Black));

        host.Advance(0.7f);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void A_trail_follows_its_node_and_fades_away()
    {
        var node = new Node { new TrailRenderer { Width = 2, Lifetime = 0.5f, Color = red } }.Spawn();
        // With frames of 1/60 second the node moves 8 units a second, so half a second of trail is
        // 4 units long and ends near x = -0.1. It narrows with age: half a unit off the centre is
        // still red at x = 3 but not at x = 1.
        for (var frame = 0; frame < 60; frame++)
        {
            node.Position = new Vector2(-4 + frame * 8 / 60f, 0);
            host.Step();
        }

        AssertColors((3, 0.5f, red), (1, 0, red), (1, 0.5f, Color.Black), (-1, 0, Color.Black));
        host.Advance(0.6f);
        AssertColors((3, 0, Color.Black));
    }

    [Fact]
    public void An_animator_loops_raises_events_and_lets_the_higher_layer_win()
    {
        var arm = new Node("Arm");
        var animator = new Animator(
            new AnimationClip("wave", duration: 1, loops: true)
            {
                { "Arm", Animated.Rotation, Curve.Linear((0, 0), (1, 100)) },
                { "Arm", Animated.X, Curve.Linear((0, 0), (1, 1)) },
                { 0.1f, "swish" },
            },
            new AnimationClip("point", duration: 1) { { "Arm", Animated.Rotation, Curve.Constant(-25) } });
        var events = new List<string>();
        animator.EventRaised += events.Add;
        new Node { animator, arm }.Spawn();
        host.FrameSeconds = 0.25f;

        animator.Play("wave");
        // Five steps make 1.25 seconds: a quarter into the second loop, with the event passed at
        // 0.1 and 1.1.
        host.Step(5);
        Assert.Equal(25, arm.Rotation);
        Assert.Equal(["swish", "swish"], events);

        // Half the fade leads from 25, the rotation when it began, to -25, which gives 0, although
        // "wave" has reached 50. "point" has no curve for X, so "wave" still sets it to 0.5.
        animator.Play("point", layer: 1, fade: 0.5f);
        host.Step();
        Assert.Equal((0, 0.5f), (arm.Rotation, arm.Position.X));
    }

    /// <summary>
    /// Fails on any engine error too. Each colour channel may be off by less than 0.06, which
    /// allows for rounding and soft edges.
    /// </summary>
    private void AssertColors(params (float X, float Y, Color Color)[] expected)
    {
        var picture = host.Capture();
        Assert.Empty(host.Errors);
        foreach (var (x, y, color) in expected)
        {
            var pixel = camera.WorldToScreen(new Vector2(x, y));
            var seen = picture[(int)pixel.X, (int)pixel.Y];
            Assert.True(Pictures.Difference(color, seen) < 0.06f, $"At ({x}, {y}) there is {seen}, not {color}.");
        }
    }
}
