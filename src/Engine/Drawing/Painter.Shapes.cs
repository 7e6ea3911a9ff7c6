using SkiaSharp;

namespace FloppyFray.Engine;

internal sealed partial class Painter
{
    private readonly SKPaint meshPaint = new() { Color = SKColors.White };

    /// <summary>Fill it, then call <see cref="DrawMesh"/>.</summary>
    public Mesh Mesh { get; } = new();

    /// <summary>What the surface shows, as a box in the current coordinates.</summary>
    public Rect VisibleArea =>
        Canvas.LocalClipBounds is var box ? new Rect(box.Left, box.Top, box.Width, box.Height) : default;

    /// <summary>With an image, the mesh's texels count in its pixels from the top left.</summary>
    public void DrawMesh(SpriteImage? image = null, Material? material = null)
    {
        meshPaint.Shader = image?.Clamped;
        meshPaint.ColorFilter = filters.For(Color.White, material);
        meshPaint.BlendMode = BlendModeOf(material);
        Mesh.Flush(Canvas, meshPaint, textured: image is not null);
    }

    /// <summary>The paint that fills with smooth edges.</summary>
    public SKPaint Brush(Color color, Material? material = null)
    {
        shapePaint.Color = color.ToSkia();
        shapePaint.ColorFilter = filters.For(Color.White, material);
        shapePaint.BlendMode = BlendModeOf(material);
        shapePaint.Shader = null;
        shapePaint.IsAntialias = true;
        return shapePaint;
    }

    public SKColorFilter? FilterFor(Color tint, Material? material) => filters.For(tint, material);

    private static SKBlendMode BlendModeOf(Material? material) =>
        material is { IsAdditive: true } ? SKBlendMode.Plus : SKBlendMode.SrcOver;
}
