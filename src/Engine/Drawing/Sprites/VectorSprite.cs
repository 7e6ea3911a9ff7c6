using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>A drawing, rasterised on demand at the power of two that is just sharp enough for where it is shown.</summary>
internal abstract class VectorSprite(string name) : Sprite(name)
{
    private const int CoarsestLevel = -4;
    private const int FinestLevel = 3;
    private const float MaxImagePixels = 4096;

    // A hair of enlargement cannot be seen, and saves an image four times the size.
    private const float TolerableStretch = 1.1f;

    private readonly SpriteImage?[] levels = new SpriteImage?[FinestLevel - CoarsestLevel + 1];

    internal override SpriteImage? ImageFor(float pixelsPerUnit)
    {
        var wanted = MathF.Ceiling(MathF.Log2(pixelsPerUnit / TolerableStretch));
        var affordable = MathF.Floor(MathF.Log2(MaxImagePixels / Math.Max(Size.X, Size.Y)));
        var level = Math.Clamp((int)Math.Min(wanted, affordable), CoarsestLevel, FinestLevel);
        return levels[level - CoarsestLevel] ??= Rasterize(MathF.Pow(2, level));
    }

    /// <summary>Draws the sprite in its own units, counting down from the top left.</summary>
    private protected abstract void Paint(SKCanvas canvas);

    private SpriteImage Rasterize(float scale)
    {
        var info = new SKImageInfo((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / Size.X, info.Height / Size.Y);
        Paint(surface.Canvas);
        return new SpriteImage(surface.Snapshot());
    }
}
