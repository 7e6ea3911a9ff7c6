/*
 * Owns an image and disposes it, together with the repeating shader, which is built from the image
 * on the first request and then reused, so nothing handed out here may outlive Dispose.
 */
using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>A sprite's pixels at one resolution, ready to be drawn or tiled.</summary>
internal sealed class SpriteImage(SKImage image, bool smooth = true) : IDisposable
{
    private SKShader? tiles;

    public SKImage Image => image;

    public Vector2 Size { get; } = new(image.Width, image.Height);

    public SKSamplingOptions Sampling { get; } = new(smooth ? SKFilterMode.Linear : SKFilterMode.Nearest);

    public SKShader Tiles => tiles ??= image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Sampling);

    public void Dispose()
    {
        tiles?.Dispose();
        image.Dispose();
    }
}
