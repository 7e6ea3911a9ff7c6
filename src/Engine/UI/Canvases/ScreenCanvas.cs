namespace FloppyFray.Engine;

/// <summary>
/// A canvas that covers the window. It is scaled so that it is never smaller than <see cref="ReferenceSize"/> and
/// one side is exactly that long; world positions of its widgets are screen pixels.
/// </summary>
public sealed class ScreenCanvas : Canvas
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    private const int FirstPassOrder = 100;

    private readonly Pass pass;

    public ScreenCanvas(string name = "Canvas", int order = 0) : base(name) =>
        pass = Attach(new Pass(this) { Order = FirstPassOrder + order });

    /// <summary>Screen pixels to a UI unit.</summary>
    public static float PixelsPerUnit
    {
        get
        {
            var ratio = Vector2.Max(Display.Size, Vector2.One) / ReferenceSize;
            return Math.Min(ratio.X, ratio.Y);
        }
    }

    internal override long Depth => (long)int.MaxValue + pass.Order;

    private protected override Component Drawer => pass;

    public override Vector2 ScreenToWorld(Vector2 screenPoint) => screenPoint;

    public override Vector2 WorldToScreen(Vector2 worldPoint) => worldPoint;

    private protected override Vector2 FitToView()
    {
        if (LocalPosition != Display.Size / 2)
            (LocalPosition, LocalScale) = (Display.Size / 2, new Vector2(PixelsPerUnit));
        return Display.Size / PixelsPerUnit;
    }

    private sealed class Pass(Canvas canvas) : ScreenPass
    {
        internal override void Draw(Painter painter)
        {
            canvas.UpdateLayout();
            WidgetPainter.Draw(painter, canvas, canvas.WorldMatrix * painter.ScreenMatrix, Color.White);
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
