using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>A way of getting drawings into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The surface for the next frame, made anew when the size has changed.</summary>
    SKSurface Begin(int width, int height);

    void Present();
}
