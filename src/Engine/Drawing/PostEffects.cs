using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>What a camera does to its finished picture. An effect that is off costs nothing.</summary>
public sealed class PostEffects
{
    private const int VignetteSpokes = 48;

    /// <summary>
    /// Distances from the centre, where 1 is the middle of an edge, and the share of the darkness there.
    /// </summary>
    private static readonly (float Radius, float Share)[] VignetteRings = [(0.85f, 0), (1.1f, 0.3f), (1.43f, 1)];

    // Scratch for drawing: each thread has its own, since hosts on several threads may draw at once.
    [ThreadStatic]
    private static SKPaint? layerPaint;

    private static SKPaint ScratchLayerPaint => layerPaint ??= new();

    private (float Amount, Vector2 Size, SKImageFilter Filter)? blur;

    public bool Grayscale { get; set; }

    /// <summary>How dark the corners are, from 0 to 1.</summary>
    public float Vignette { get; set; }

    /// <summary>The blur's standard deviation, as a fraction of the picture's height.</summary>
    public float Blur { get; set; }

    /// <summary>
    /// Sends what is drawn until the canvas is restored through the effects that need the whole picture.
    /// </summary>
    internal void BeginLayer(Painter painter)
    {
        if (!Grayscale && Blur <= 0)
            return;

        painter.Transform = Matrix3x2.Identity;
        ScratchLayerPaint.ColorFilter = painter.FilterFor(Color.White, Grayscale ? Material.Grayscale : null);
        ScratchLayerPaint.ImageFilter = Blur > 0 ? BlurFilter(painter.Size) : null;
        painter.Canvas.SaveLayer(ScratchLayerPaint);
    }

    /// <summary>A ring of triangles, so that the untouched middle of the picture is not blended at all.</summary>
    internal void DrawVignette(Painter painter)
    {
        if (Vignette <= 0)
            return;

        painter.Transform = Matrix3x2.CreateTranslation(1, 1) * Matrix3x2.CreateScale(painter.Size / 2);
        for (var spoke = 0; spoke <= VignetteSpokes; spoke++)
        {
            var direction = FloatMath.Direction(360f * spoke / VignetteSpokes);
            foreach (var (radius, share) in VignetteRings)
                painter.Mesh.Vertex(direction * radius, Color.Black.WithAlpha(share * Vignette));
            painter.Mesh.JoinRows(VignetteRings.Length);
        }

        painter.DrawMesh();
    }

    private SKImageFilter BlurFilter(Vector2 size)
    {
        if (blur?.Amount != Blur || blur.Value.Size != size)
        {
            blur?.Filter.Dispose();
            var (sigma, edges) = (Blur * size.Y, SKRect.Create(size.X, size.Y));
            blur = (Blur, size, SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, edges));
        }

        return blur.Value.Filter;
    }
}
