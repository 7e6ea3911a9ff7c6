using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Fills a shape with a colour or a repeating sprite, and strokes its edge.</summary>
public sealed class ShapeRenderer(Shape shape, int order = 0) : Renderer(order)
{
    private (SpriteImage Image, SKShader Shader)? pattern;

    public Shape Shape { get; set; } = shape;

    /// <summary>The fill, or the colour that the texture is multiplied by.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Repeated at its own size, with a top left corner at the texture's origin.</summary>
    public Sprite? Texture { get; set; }

    public Vector2 TextureOrigin { get; init; }

    /// <summary>Shears the texture, so that its rows rise by this much for each unit to the right.</summary>
    public float TextureSlope { get; init; }

    /// <summary>A fill whose edge is hidden anyway is much cheaper without, above all a hollow shape's.</summary>
    public bool HasSmoothFill { get; init; } = true;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>In the node's units, half of it inside the shape and half outside.</summary>
    public float OutlineWidth { get; set; }

    public Material? Material { get; set; }

    internal override void Draw(Painter painter)
    {
        painter.Transform = Matrix3x2.CreateScale(1 / Shape.Magnification) * painter.Transform;
        var strokeWidth = OutlineWidth * Shape.Magnification;
        if (painter.Canvas.QuickReject(SKRect.Inflate(Shape.Path.Bounds, strokeWidth, strokeWidth)))
            return;

        if (Color.A > 0)
            painter.Canvas.DrawPath(Shape.Path, Fill(painter));
        if (strokeWidth > 0)
            Shape.Outline.Draw(painter, OutlineColor, strokeWidth, Material);
    }

    protected override void OnDestroy() => pattern?.Shader.Dispose();

    private SKPaint Fill(Painter painter)
    {
        var paint = painter.Brush(Color, Material);
        paint.IsAntialias = HasSmoothFill;
        if (Texture is null || painter.ImageOf(Texture, Texture.Size) is not { } image)
            return paint;

        if (pattern?.Image != image)
        {
            pattern?.Shader.Dispose();
            var (pixel, origin) = (Texture.Size / image.Size, TextureOrigin * Shape.Magnification);
            var placement = SKMatrix.CreateScaleTranslation(pixel.X, -pixel.Y, origin.X, origin.Y);
            placement.SkewY = pixel.X * TextureSlope;
            pattern = (image, image.Tiles.WithLocalMatrix(placement));
        }

        paint.Shader = pattern.Value.Shader;
        paint.ColorFilter = painter.FilterFor(Color, Material);
        return paint;
    }
}
