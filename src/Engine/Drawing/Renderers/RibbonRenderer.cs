namespace FloppyFray.Engine;

/// <summary>
/// A smooth-edged band through some points, whose width and colour vary from 0 at the first to 1 at the last.
/// </summary>
public abstract class RibbonRenderer(int order) : Renderer(order)
{
    /// <summary>In world units, whatever the node's scale.</summary>
    public float Width { get; set; } = 0.1f;

    public Curve WidthCurve { get; set; } = Curve.One;

    public Color Color { get; set; } = Color.White;

    public Gradient Gradient { get; set; } = Gradient.White;

    public Material? Material { get; set; }

    public bool RoundCaps { get; set; }

    private protected void DrawRibbon(Painter painter, ReadOnlySpan<Vector2> worldPoints)
    {
        var length = 0f;
        for (var i = 1; i < worldPoints.Length; i++)
            length += Vector2.Distance(worldPoints[i - 1], worldPoints[i]);
        if (!(length > 0))
            return;

        painter.Transform = painter.View;
        var travelled = 0f;
        for (var i = 0; i < worldPoints.Length - 1; i++)
        {
            var (from, to) = (worldPoints[i], worldPoints[i + 1]);
            var after = worldPoints[Math.Min(i + 2, worldPoints.Length - 1)];
            var (start, end) = (travelled / length, (travelled += Vector2.Distance(from, to)) / length);
            if (i == 0)
                AddRow(painter, from, to - from, 0);

            // A colour stop that falls between two points needs a row of its own to be seen.
            for (var stop = 0; stop < Gradient.Stops.Count; stop++)
            {
                if (Gradient.Stops[stop].Time is var t && t > start && t < end)
                    AddRow(painter, Vector2.Lerp(from, to, (t - start) / (end - start)), to - from, t);
            }

            AddRow(painter, to, (to - from).Normalized() + (after - to).Normalized(), end);
        }

        painter.DrawMesh(material: Material);
        if (RoundCaps)
        {
            DrawCap(painter, worldPoints[0], 0);
            DrawCap(painter, worldPoints[^1], 1);
        }
    }

    /// <summary>Meshes are not anti-aliased, so each side fades out over one pixel.</summary>
    private void AddRow(Painter painter, Vector2 point, Vector2 heading, float t)
    {
        var side = new Vector2(-heading.Y, heading.X).Normalized();
        var (pixel, width) = (1 / painter.PixelsPerUnit.X, Width * WidthCurve.Evaluate(t));
        var color = Color * Gradient.Evaluate(t);
        color.A *= Math.Min(width / pixel, 1);
        var solid = Math.Max(width - pixel, 0) / 2;
        painter.Mesh.Vertex(point - side * (solid + pixel), color.WithAlpha(0));
        painter.Mesh.Vertex(point - side * solid, color);
        painter.Mesh.Vertex(point + side * solid, color);
        painter.Mesh.Vertex(point + side * (solid + pixel), color.WithAlpha(0));
        painter.Mesh.JoinRows(4);
    }

    private void DrawCap(Painter painter, Vector2 point, float t) => painter.Canvas.DrawCircle(point.X, point.Y,
        Width * WidthCurve.Evaluate(t) / 2, painter.Brush(Color * Gradient.Evaluate(t), Material));
}
