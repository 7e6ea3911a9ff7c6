namespace FloppyFray.Engine;

/// <summary>
/// A canvas in the world, drawn by cameras among the sprites. It has no size: each child fits its content and is
/// placed by its position.
/// </summary>
public class WorldCanvas : Canvas
{
    public const float UnitsPerWorldUnit = 100;

    private readonly WidgetRenderer renderer;

    public WorldCanvas(string name = "World canvas", int sortingOrder = 0) : base(name)
    {
        LocalScale = new Vector2(1 / UnitsPerWorldUnit);
        renderer = Attach(new WidgetRenderer(this) { SortingOrder = sortingOrder });
    }

    /// <summary>The camera through which the pointer reaches the canvas; without one it takes no clicks.</summary>
    public Camera? Camera { get; set; }

    internal override long Depth => renderer.SortingOrder;

    private protected override Component Drawer => renderer;

    public override Vector2 ScreenToWorld(Vector2 screenPoint) =>
        Camera is { IsRunning: true } camera ? camera.ScreenToWorld(screenPoint) : new Vector2(float.NaN);

    public override Vector2 WorldToScreen(Vector2 worldPoint) =>
        Camera?.WorldToScreen(worldPoint) ?? new Vector2(float.NaN);

    private protected override Vector2 FitToView() => Vector2.Zero;

    private sealed class WidgetRenderer(Canvas canvas) : Renderer
    {
        internal override void Draw(Painter painter)
        {
            canvas.UpdateLayout();
            WidgetPainter.Draw(painter, canvas, painter.Transform, Color.White);
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            UISystem.Show(canvas);
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            UISystem.Hide(canvas);
        }
    }
}
