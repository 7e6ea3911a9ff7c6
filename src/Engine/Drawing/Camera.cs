namespace FloppyFray.Engine;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera : ScreenPass
{
    /// <summary>Half the height of what is seen, in world units.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>Painted before anything else; null leaves what earlier passes drew.</summary>
    public Color? Background { get; set; }

    /// <summary>One bit for each node layer that the camera sees.</summary>
    public int LayerMask { get; set; } = ~0;

    public float Aspect => Display.Size.X / Display.Size.Y;

    public Vector2 ViewSize => new Vector2(Aspect, 1) * (2 * HalfHeight);

    private Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Node.Position)
        * Matrix3x2.CreateRotation(-Node.Rotation * FloatMath.DegToRad)
        * Matrix3x2.CreateScale(Display.Size.Y / (2 * HalfHeight))
        * Matrix3x2.CreateTranslation(Display.Size / 2);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 point) =>
        Node.Position + ((point / Display.Size - new Vector2(0.5f)) * ViewSize).Rotated(Node.Rotation);

    internal override void Draw(Painter painter)
    {
        if (Background is { } background)
            painter.Canvas.Clear(background.ToSkia());

        var view = WorldToScreenMatrix * painter.ScreenMatrix;
        foreach (var renderer in Renderer.InDrawingOrder)
        {
            if ((LayerMask & 1 << renderer.Node.Layer) == 0)
                continue;

            painter.Transform = renderer.Node.WorldMatrix * view;
            renderer.Draw(painter);
        }
    }
}
