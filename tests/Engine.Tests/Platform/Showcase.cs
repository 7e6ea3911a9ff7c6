/*
 * Runs as a program of its own in a desktop window, or as a component inside a headless host, so
 * that both can be compared on the same scene. CreateNode builds the scene, and OnUpdate, OnQuit
 * and the text field's events write one line for each thing that happens. DesktopHostTests waits
 * for these exact lines, so their wording and order are a contract with it.
 */
using System.Collections;

namespace FloppyFray.Engine.Tests;

/// <summary>A still scene with one of everything, which reports the input it gets.</summary>
internal sealed class Showcase(TextWriter report) : Component
{
    public const int Width = 800;
    public const int Height = 450;

    /// <summary>
    /// Expects the data folder and then the mode. The mode "crash" throws during start-up, before
    /// there is a scene.
    /// </summary>
    public static int Main(string[] args) => DesktopHost.Run(
        new DesktopOptions(nameof(Showcase), args[0]) { Width = Width, Height = Height, Icon = "flag" },
        _ =>
        {
            if (args is [_, "crash"])
                throw new InvalidOperationException("On purpose.");

            // Stopped time freezes the particles and the moving materials, so a screenshot does
            // not depend on when it is taken.
            Time.Scale = 0;
            new Showcase(Console.Out).Node.Spawn();
        });

    protected override Node CreateNode()
    {
        var ground = Shape.Polygon([new(-8, 0), new(-7, -2), new(0, -2), new(1, 1), new(-3, 0)], cornerRadius: 0.3f);
        var sparks = new ParticleStyle { Burst = 1, Size = 3, Sprite = Sprite.Glow, Material = Material.Additive };
        var field = new TextField(new PanelStyle { Color = Color.Black }, TextStyle.Default);
        // Escaping turns é into %C3%A9, so the line stays plain ASCII whatever encoding the
        // console uses.
        field.Submitted += text => report.WriteLine($"typed {Uri.EscapeDataString(text)}");
        field.FocusChanged += _ => StartRoutine(ReportEditing());
        return new Node
        {
            new ScreenCanvas { field.Sized(300, 60).At(Anchor.TopRight) },
            new Camera { Effects = { Vignette = 0.4f } },
            new SkyRenderer(new Gradient(Color.Hex("#3D8BFF"), Color.Hex("#FFE0D0"))),
            new ShapeRenderer(ground) { Texture = Sprite.Load("flag"), OutlineWidth = 0.1f },
            new ShapeRenderer(ground.Rim(new Vector2(0, 0.3f))) { Color = Color.Hex("#FFC233") },
            new LineRenderer { Points = [new(-7, 4), new(-4, 2), new(0, 4)], Width = 0.3f, RoundCaps = true },
            new Node(position: new(2, 1), rotation: 20)
            {
                new SpriteRenderer("flag") { Mode = SpriteMode.Sliced, Size = new(3, 1) },
            },
            new Node(position: new(6, 0), scale: 2) { new SpriteRenderer("flag") { Material = new SwayMaterial() } },
            new Node(position: new(-5, 2)) { new ParticleEmitter(sparks) { PlayOnStart = true } },
            new Node(position: new(0, -4))
            {
                new SpriteRenderer(Sprite.White) { Size = new(20, 2), Material = new WaterMaterial() },
            },
        };
    }

    protected override void OnUpdate()
    {
        // Frames are still counted while time stands still. The equality makes this line appear
        // once, after the window has had a few frames to draw.
        if (Time.FrameCount == 5)
            report.WriteLine("ready");
        if (Input.WasPressed(MouseButton.Left))
            report.WriteLine($"click {Input.MousePosition.X} {Input.MousePosition.Y}");
        if (Input.WasPressed(Key.W))
            report.WriteLine("key W");
        // Quitting leads to OnQuit, whose line is the last one the test reads.
        if (Input.WasPressed(Key.Escape))
            EngineHost.Current.Quit();
    }

    /// <summary>
    /// The size is read at the end, so it shows whether a resize of the window reached the engine.
    /// </summary>
    protected override void OnQuit() => report.WriteLine($"quit at {Display.Width}x{Display.Height}");

    // The window asks for text only from the frame after the field took the focus.
    private IEnumerator ReportEditing()
    {
        // The test starts typing as soon as it reads the line below, so a shorter wait could lose
        // the first letters.
        yield return null;
        yield return null;
        report.WriteLine("editing");
    }
}
