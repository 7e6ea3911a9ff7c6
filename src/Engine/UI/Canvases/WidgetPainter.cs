using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Draws a tree of widgets back to front, with its clipping and fading.</summary>
internal static class WidgetPainter
{
    /// <summary>How far shadows and outlines may reach beyond a rectangle, in UI units.</summary>
    private const float Bleed = 32;

    // Scratch for drawing: each thread has its own, since hosts on several threads may draw at once.
    [ThreadStatic]
    private static SKPaint? layerPaint;

    private static SKPaint ScratchLayerPaint => layerPaint ??= new();

    public static void Draw(Painter painter, Widget widget, Matrix3x2 transform, Color tint)
    {
        if (widget.Alpha <= 0 || transform.GetDeterminant() == 0)
            return;

        var canvas = painter.Canvas;
        var depth = canvas.SaveCount;
        painter.Transform = transform;
        if (widget.Alpha < 1)
        {
            ScratchLayerPaint.Color = Color.White.WithAlpha(widget.Alpha).ToSkia();
            canvas.SaveLayer(Extent(widget).ToSkia(), ScratchLayerPaint);
        }

        tint *= widget.Tint;
        if (widget is not Graphic { Visible: false } && !canvas.QuickReject(widget.LaidOutRect.Grown(Bleed).ToSkia()))
            widget.Draw(painter, tint);
        if (widget.ClipsChildren)
        {
            canvas.Save();
            canvas.ClipRect(widget.LaidOutRect.ToSkia());
        }

        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.ShownChild(i) is { } child)
                Draw(painter, child, child.LocalMatrix * transform, tint);
        }

        canvas.RestoreToCount(depth);
    }

    /// <summary>All that a widget and its children may paint, to keep a fading layer small.</summary>
    private static Rect Extent(Widget widget)
    {
        var extent = widget.LaidOutRect.Grown(Bleed);
        for (var i = 0; i < widget.Children.Count && !widget.ClipsChildren; i++)
        {
            if (widget.ShownChild(i) is not { } child)
                continue;

            var inner = Widget.Bounds(Extent(child), child.LocalMatrix);
            extent = Rect.FromMinMax(Vector2.Min(extent.Min, inner.Min), Vector2.Max(extent.Max, inner.Max));
        }

        return extent;
    }
}
