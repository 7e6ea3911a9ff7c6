using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>A rounded box drawn as vectors, so that it is sharp at any size. Its children lie on its face.</summary>
public class Panel : Graphic
{
    private const float LipDarkening = 0.24f;
    private const float RimWidth = 3;
    private const float GlossInset = 4;

    private static readonly Color ShadowColor = Color.Black.WithAlpha(0.25f);
    // Scratch for drawing: each thread has its own, since hosts on several threads may draw at once.
    [ThreadStatic]
    private static SKPaint? paint;

    private static SKPaint ScratchPaint => paint ??= new() { IsAntialias = true };

    public Panel(PanelStyle style, Color? color = null)
    {
        (Style, Color, Padding) = (style, color ?? style.Color, style.Padding);
        BlocksPointer = true;
    }

    public Panel(Color color, float radius = 0) : this(new PanelStyle { Color = color, Radius = radius })
    {
    }

    /// <summary>The shape. Its colour and padding only count when the panel is made.</summary>
    public PanelStyle Style { get; set => Change(ref field, value); }

    private float Lip => Math.Max(Style.Lip, 0);

    protected override Vector2 MeasureContent(float maxWidth) => base.MeasureContent(maxWidth) + new Vector2(0, Lip);

    protected override void ArrangeContent(Rect inner) => base.ArrangeContent(new Insets(0, 0, 0, Lip).Shrink(inner));

    internal override void Draw(Painter painter, Color tint)
    {
        var (canvas, box, face) = (painter.Canvas, LaidOutRect, Color * tint);
        var radius = Math.Min(Style.Radius, Math.Min(box.Width, box.Height) / 2);
        if (Style.Shadow > 0)
            Fill(canvas, new Rect(box.X, box.Y - Style.Shadow, box.Width, box.Height), radius, ShadowColor * tint);
        if (Style.Outline > 0)
        {
            DrawOutline(canvas, box, radius, tint, hollow: face.A < 1);
            box = new Insets(Style.Outline, Style.Outline).Shrink(box);
            radius = Math.Max(radius - Style.Outline, 0);
        }

        if (Style.Lip != 0)
        {
            Fill(canvas, box, radius, Shade(face));
            box = new Insets(0, Math.Max(-Style.Lip, 0), 0, Lip).Shrink(box);
        }

        if (Style.Rim > 0)
        {
            Fill(canvas, box, radius, face.Lighten(Style.Rim));
            box = new Insets(0, RimWidth, 0, 0).Shrink(box);
        }

        Fill(canvas, box, radius, face);
        if (Style.Gloss > 0)
        {
            var gloss = new Insets(GlossInset, GlossInset, GlossInset, box.Height / 2).Shrink(box);
            Fill(canvas, gloss, Math.Max(radius - GlossInset, 0), face.Lighten(Style.Gloss));
        }
    }

    /// <summary>Darker and also deeper in hue, since a yellow that is merely darkened turns muddy.</summary>
    private static Color Shade(Color color)
    {
        var peak = Math.Max(Math.Max(color.R, color.G), Math.Max(color.B, float.Epsilon));
        var hue = new Color(color.R / peak, color.G / peak, color.B / peak);
        return (color * hue.Lighten(0.5f)).Darken(LipDarkening);
    }

    private static void Fill(SKCanvas canvas, Rect box, float radius, Color color)
    {
        if (color.A <= 0 || box.Width <= 0 || box.Height <= 0)
            return;

        ScratchPaint.Color = color.ToSkia();
        radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
        canvas.DrawRoundRect(box.ToSkia(), radius, radius, ScratchPaint);
    }

    // A stroke leaves a faint seam against the face, so it is only used where a filled box would show through.
    private void DrawOutline(SKCanvas canvas, Rect box, float radius, Color tint, bool hollow)
    {
        var inset = hollow ? Style.Outline / 2 : 0;
        (ScratchPaint.IsStroke, ScratchPaint.StrokeWidth) = (hollow, Style.Outline);
        Fill(canvas, new Insets(inset, inset).Shrink(box), Math.Max(radius - inset, 0), Style.OutlineColor * tint);
        ScratchPaint.IsStroke = false;
    }
}
