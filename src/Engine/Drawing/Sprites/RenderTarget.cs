using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>A sprite that shows what a camera last drew into it, one pixel to a unit.</summary>
public sealed class RenderTarget : Sprite, IDisposable
{
    private SKSurface? surface;
    private SpriteImage? image;

    public RenderTarget(int width, int height)
        : base(nameof(RenderTarget)) => Size = new Vector2(width, height);

    public void Dispose()
    {
        image?.Dispose();
        surface?.Dispose();
        (image, surface) = (null, null);
    }

    internal override SpriteImage? ImageFor(float pixelsPerUnit) =>
        image ??= surface is null ? null : new SpriteImage(surface.Snapshot());

    /// <summary>A cleared surface of the same kind as the window's, so that showing it copies nothing.</summary>
    internal SKSurface Begin(SKSurface window)
    {
        image?.Dispose();
        image = null;
        var info = new SKImageInfo((int)Size.X, (int)Size.Y);
        surface ??= window.Context is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : SKSurface.Create(info);
        surface.Canvas.Clear();
        return surface;
    }
}
