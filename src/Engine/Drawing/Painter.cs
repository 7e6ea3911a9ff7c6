using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Draws sprites, shapes and meshes on a surface in y-up coordinates.</summary>
internal sealed partial class Painter : IDisposable
{
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint shapePaint = new();
    private readonly ColorFilters filters = new();

    public SKSurface Surface { get; private set; } = null!;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The surface's size in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>From screen points, which count up from the bottom left, to the surface's pixels.</summary>
    public Matrix3x2 ScreenMatrix => new(1, 0, 0, -1, 0, Size.Y);

    /// <summary>From the world to the surface's pixels, as the camera that is drawing sees it.</summary>
    public Matrix3x2 View { get; set; }

    /// <summary>From the coordinates of the next drawings to the surface's pixels.</summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            field = value;
            Apply(value);
        }
    }

    /// <summary>How many pixels one unit covers along each axis.</summary>
    public Vector2 PixelsPerUnit =>
        new(new Vector2(Transform.M11, Transform.M12).Length(), new Vector2(Transform.M21, Transform.M22).Length());

    public void Begin(SKSurface surface, Vector2 size)
    {
        (Surface, Canvas, Size) = (surface, surface.Canvas, size);
        Transform = ScreenMatrix;
    }

    /// <summary>The sprite's image that is sharp enough at a size in the current coordinates.</summary>
    public SpriteImage? ImageOf(Sprite sprite, Vector2 shownSize)
    {
        var density = Vector2.Abs(shownSize * PixelsPerUnit / sprite.Size);
        return sprite.ImageFor(Math.Max(density.X, density.Y));
    }

    public void DrawSprite(Sprite sprite, Rect rect, Color tint, Material? material = null)
    {
        if (sprite == Sprite.White)
        {
            Canvas.DrawRect(rect.ToSkia(), Brush(tint, material));
        }
        else if (sprite == Sprite.Capsule)
        {
            var radius = Math.Min(rect.Width, rect.Height) / 2;
            Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, Brush(tint, material));
        }
        else if (Prepare(sprite, rect, rect.Size, tint, material) is { } image)
        {
            EnterImageSpace(rect, rect.Size / image.Size);
            foreach (var patch in image.Patches)
                Canvas.DrawImage(image.Image, patch, patch, image.Sampling, imagePaint);
            Apply(Transform);
        }
    }

    /// <summary>
    /// Stretches the sprite's middle; one of its border's units covers borderScale of the rectangle's.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color tint, float borderScale = 1, Material? material = null)
    {
        var (left, top, right, bottom) = sprite.Border;
        if (sprite.Border == default)
        {
            DrawSprite(sprite, rect, tint, material);
            return;
        }

        // Corners that would not fit shrink on both axes alike, which keeps them round.
        var fit = Math.Min(rect.Width / (left + right), rect.Height / (top + bottom));
        var size = sprite.Size * Math.Min(borderScale, fit);
        if (Prepare(sprite, rect, size, tint, material) is not { } image)
            return;

        var (near, far) = (new Vector2(left, top), sprite.Size - new Vector2(right, bottom));
        near = Vector2.Min(Vector2.Round(near * image.Size / sprite.Size), image.Size - Vector2.One);
        far = Vector2.Max(Vector2.Round(far * image.Size / sprite.Size), near + Vector2.One);
        var middle = new SKRectI((int)near.X, (int)near.Y, (int)far.X, (int)far.Y);
        var area = EnterImageSpace(rect, size / image.Size);
        Canvas.DrawImageNinePatch(image.Image, middle, area, SKFilterMode.Linear, imagePaint);
        Apply(Transform);
    }

    /// <summary>Repeats the sprite from the rectangle's top left corner, moved by an offset.</summary>
    public void DrawTiled(Sprite sprite, Rect rect, Color tint, Vector2 tileSize, Vector2 offset = default,
        Material? material = null)
    {
        if (Prepare(sprite, rect, tileSize, tint, material) is not { } image)
            return;

        var pixel = tileSize / image.Size;
        var area = EnterImageSpace(rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y }, pixel);
        area.Offset(-offset.X / pixel.X, offset.Y / pixel.Y);
        imagePaint.Shader = image.Tiles;
        Canvas.DrawRect(area, imagePaint);
        imagePaint.Shader = null;
        Apply(Transform);
    }

    public void Dispose()
    {
        imagePaint.Dispose();
        shapePaint.Dispose();
        meshPaint.Dispose();
        filters.Dispose();
    }

    /// <summary>
    /// Sets the paint up and picks the image for a sprite shown at a size; null if nothing would show.
    /// </summary>
    private SpriteImage? Prepare(Sprite sprite, Rect rect, Vector2 shownSize, Color tint, Material? material)
    {
        if (tint.A <= 0 || shownSize.X == 0 || shownSize.Y == 0 || Canvas.QuickReject(rect.ToSkia().Standardized))
            return null;

        imagePaint.Color = Color.White.WithAlpha(tint.A).ToSkia();
        imagePaint.ColorFilter = filters.For(tint, material);
        imagePaint.BlendMode = BlendModeOf(material);
        return ImageOf(sprite, shownSize);
    }

    /// <summary>
    /// Makes the canvas count in image pixels down from the rectangle's top left, and gives the rectangle so.
    /// </summary>
    private SKRect EnterImageSpace(Rect rect, Vector2 pixelSize)
    {
        Apply(new Matrix3x2(pixelSize.X, 0, 0, -pixelSize.Y, rect.Left, rect.Top) * Transform);
        return SKRect.Create(rect.Width / pixelSize.X, rect.Height / pixelSize.Y);
    }

    private void Apply(Matrix3x2 m) =>
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
}
