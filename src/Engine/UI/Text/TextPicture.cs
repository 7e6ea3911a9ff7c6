using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>
/// Letters kept as one image, for text in the world: a camera that zooms shows it at a new size in every frame, and
/// each new size would have every glyph outlined and rasterised again.
/// </summary>
internal sealed class TextPicture
{
    /// <summary>How much finer than the screen an image is made, and how much finer it may come to be.</summary>
    private const float Fineness = 1.4f, MaxFineness = 2;

    private const float MaxSidePixels = 2048;

    // Scratch for drawing: each thread has its own, since hosts on several threads may draw at once.
    [ThreadStatic]
    private static SKPaint? paint;

    private static SKPaint ScratchPaint => paint ??= new();

    private SpriteImage? image;
    private (float Density, Color Color, Color Tint) look;

    /// <summary>Draws an area of the current space, whose y counts down, from letters painted in that space.</summary>
    public void Draw(Painter painter, SKRect area, TextPainter letters, TextStyle style, Color color, Color tint)
    {
        var needed = Math.Min(painter.PixelsPerUnit.Y, MaxSidePixels / Math.Max(area.Width, area.Height));
        var (solidColor, solidTint) = (color.WithAlpha(1), tint.WithAlpha(1));
        if (image is null || look.Color != solidColor || look.Tint != solidTint
            || look.Density < needed || look.Density > needed * MaxFineness)
        {
            Clear();
            look = (needed * Fineness, solidColor, solidTint);
            var size = new SKImageInfo((int)(area.Width * look.Density) + 1, (int)(area.Height * look.Density) + 1);
            using var surface = SKSurface.Create(size);
            surface.Canvas.Scale(size.Width / area.Width, size.Height / area.Height);
            surface.Canvas.Translate(-area.Left, -area.Top);
            letters.DrawLetters(surface.Canvas, style, solidColor, solidTint, offset: null);
            image = new SpriteImage(surface.Snapshot());
        }

        ScratchPaint.Color = Color.White.WithAlpha(color.A * tint.A).ToSkia();
        painter.Canvas.DrawImage(image.Image, area, image.Sampling, ScratchPaint);
    }

    public void Clear()
    {
        image?.Dispose();
        image = null;
    }
}
