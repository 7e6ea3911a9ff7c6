using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>A sprite's pixels at one resolution, ready to be drawn or tiled.</summary>
internal sealed class SpriteImage(SKImage image, bool smooth = true) : IDisposable
{
    private SKShader? tiles;
    private SKShader? clamped;

    public SKImage Image => image;

    public Vector2 Size { get; } = new(image.Width, image.Height);

    /// <summary>The parts worth drawing, in pixels from the top left.</summary>
    public SKRect[] Patches { get; init; } = [SKRect.Create(image.Width, image.Height)];

    public SKSamplingOptions Sampling { get; } = new(smooth ? SKFilterMode.Linear : SKFilterMode.Nearest);

    public SKShader Tiles => tiles ??= image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Sampling);

    public SKShader Clamped => clamped ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);

    public void Dispose()
    {
        clamped?.Dispose();
        tiles?.Dispose();
        image.Dispose();
    }
}
