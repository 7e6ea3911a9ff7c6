namespace FloppyFray.Engine;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera : ScreenPass
{
    /// <summary>Half the height of what is seen, in world units.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>Painted before anything else; null leaves what earlier passes drew.</summary>
    public Color? Background { get; set; }

    /// <summary>One bit for each node layer that the camera sees; only layer 0 unless set.</summary>
    public int LayerMask { get; set; } = 1;

    /// <summary>Where the picture goes instead of the window.</summary>
    public RenderTarget? Target { get; set; }

    public PostEffects Effects { get; } = new();

    public Vector2 PixelSize => Target?.Size ?? Display.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The width and height of what is seen, in world units.</summary>
    public Vector2 ViewSize => new Vector2(Aspect, 1) * (2 * HalfHeight);

    private Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Node.Position)
        * Matrix3x2.CreateRotation(-Node.Rotation * FloatMath.DegToRad)
        * Matrix3x2.CreateScale(PixelSize.Y / (2 * HalfHeight))
        * Matrix3x2.CreateTranslation(PixelSize / 2);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 point) =>
        Node.Position + ((point / PixelSize - new Vector2(0.5f)) * ViewSize).Rotated(Node.Rotation);

    internal override void Draw(Painter painter)
    {
        var (window, windowSize) = (painter.Surface, painter.Size);
        painter.Begin(Target?.Begin(window) ?? window, PixelSize);
        try
        {
            DrawWorld(painter);
            Effects.DrawVignette(painter);
        }
        finally
        {
            painter.Begin(window, windowSize);
        }
    }

    private void DrawWorld(Painter painter)
    {
        var saved = painter.Canvas.Save();
        Effects.BeginLayer(painter);
        if (Background is { } background)
            painter.Canvas.Clear(background.ToSkia());

        painter.View = WorldToScreenMatrix * painter.ScreenMatrix;
        foreach (var renderer in Renderer.InDrawingOrder)
        {
            if ((LayerMask & 1 << renderer.Node.Layer) == 0)
                continue;

            painter.Transform = renderer.Node.WorldMatrix * painter.View;
            renderer.Draw(painter);
        }

        painter.Canvas.RestoreToCount(saved);
    }
}
