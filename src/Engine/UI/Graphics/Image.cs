using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>How a sprite is fitted to its rectangle.</summary>
public enum ImageMode
{
    /// <summary>As large as fits, keeping its shape.</summary>
    Fit,

    /// <summary>Large enough to cover the rectangle, keeping its shape, and cropped.</summary>
    Cover,
    Stretch,
    Sliced,
    Tiled,
}

/// <summary>How a partly filled image grows: rightwards, upwards, or clockwise from the top.</summary>
public enum ImageFill
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A slanted band of light over an image. Position and width are shares of the image's width.</summary>
public readonly record struct Shine(float Position, float Width, float Brightness);

/// <summary>Shows a sprite, or nothing while it has none.</summary>
public class Image : Graphic
{
    private const float ShineSlant = 0.35f;

    // Scratch for drawing: each thread has its own, since hosts on several threads may draw at once.
    [ThreadStatic]
    private static SKPaint? shinePaint;

    [ThreadStatic]
    private static SKRoundRect? corners;

    private static SKPaint ScratchShinePaint =>
        shinePaint ??= new() { IsAntialias = true, BlendMode = SKBlendMode.SrcATop };

    private static SKRoundRect ScratchCorners => corners ??= new();

    private readonly Material material = new();
    private (float Amount, Rect Box, SKPath? Path) wedge;

    public Image(Sprite? sprite = null, float? size = null, Color? color = null) =>
        (Sprite, Width, Height, Color) = (sprite, size, size, color ?? Color.White);

    public Image(string sprite, float? size = null, Color? color = null) : this(Sprite.Load(sprite), size, color)
    {
    }

    public Sprite? Sprite { get; set => Change(ref field, value); }
    public ImageMode Mode { get; set; }
    public ImageFill Fill { get; set; }
    public float FillAmount { get; set; } = 1;
    public float CornerRadius { get; set; }

    /// <summary>How far a tiled image's pattern is moved.</summary>
    public Vector2 TileOffset { get; set; }

    public Shine Shine { get; set; }

    /// <summary>How much of the colour is taken out, from 0 to 1.</summary>
    public float Grayscale
    {
        get => 1 - material.Saturation;
        set => material.Saturation = 1 - value;
    }

    internal override void Draw(Painter painter, Color tint)
    {
        if (Sprite is null || FillAmount <= 0)
            return;

        var (canvas, box) = (painter.Canvas, LaidOutRect);
        var shines = Shine.Brightness > 0 && Shine.Position > -Shine.Width && Shine.Position < 1 + Shine.Width;
        var depth = shines ? canvas.SaveLayer(box.ToSkia(), null) : canvas.Save();
        Clip(canvas, box);
        if (Mode == ImageMode.Sliced)
            painter.DrawSliced(Sprite, box, Color * tint, material: material);
        else if (Mode == ImageMode.Tiled)
            painter.DrawTiled(Sprite, box, Color * tint, Sprite.Size, TileOffset, material);
        else
            painter.DrawSprite(Sprite, Place(Sprite.Size, box), Color * tint, material);

        if (shines)
            DrawShine(canvas, box);
        canvas.RestoreToCount(depth);
    }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        if (Sprite is null || Mode is not (ImageMode.Fit or ImageMode.Stretch))
            return base.MeasureContent(maxWidth);

        var scale = Width / Sprite.Size.X ?? Height / Sprite.Size.Y ?? 1;
        return Sprite.Size * Math.Min(scale, maxWidth / Sprite.Size.X);
    }

    private Rect Place(Vector2 size, Rect box)
    {
        var ratio = box.Size / size;
        var scale = Mode == ImageMode.Fit ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y);
        return Mode == ImageMode.Stretch ? box : Rect.Centered(box.Center, size * scale);
    }

    private void Clip(SKCanvas canvas, Rect box)
    {
        if (CornerRadius > 0 || Mode == ImageMode.Cover)
        {
            ScratchCorners.SetRect(box.ToSkia(), CornerRadius, CornerRadius);
            canvas.ClipRoundRect(ScratchCorners, antialias: true);
        }

        if (FillAmount >= 1)
            return;

        if (Fill == ImageFill.Radial)
            canvas.ClipPath(Wedge(box), antialias: true);
        else if (Fill == ImageFill.Horizontal)
            canvas.ClipRect((box with { Width = box.Width * FillAmount }).ToSkia(), antialias: true);
        else
            canvas.ClipRect((box with { Height = box.Height * FillAmount }).ToSkia(), antialias: true);
    }

    private SKPath Wedge(Rect box)
    {
        if (wedge.Path is not null && (wedge.Amount, wedge.Box) == (FillAmount, box))
            return wedge.Path;

        using var path = new SKPathBuilder();
        path.MoveTo(box.Center.X, box.Center.Y);
        path.ArcTo(Rect.Centered(box.Center, new Vector2(box.Size.Length())).ToSkia(), 90, -360 * FillAmount, false);
        path.Close();
        wedge.Path?.Dispose();
        wedge = (FillAmount, box, path.Detach());
        return wedge.Path;
    }

    private void DrawShine(SKCanvas canvas, Rect box)
    {
        var width = Shine.Width * box.Width;
        ScratchShinePaint.Color = Color.White.WithAlpha(Shine.Brightness).ToSkia();
        canvas.Translate(box.X + Shine.Position * box.Width, box.Center.Y);
        canvas.Skew(ShineSlant, 0);
        canvas.DrawRect(-width / 2, -box.Height / 2, width, box.Height, ScratchShinePaint);
    }
}
