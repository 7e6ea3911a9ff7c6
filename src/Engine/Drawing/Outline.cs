using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>
/// The edge of a shape as bands of triangles that fade out over their last pixel. Stroking the path instead would
/// have it cut into triangles afresh, or rasterised in software, whenever the camera zooms.
/// </summary>
internal sealed class Outline
{
    private const int StepsPerCurve = 6;

    /// <summary>How many half widths a sharp corner may reach out.</summary>
    private const float MiterLimit = 2;

    private readonly List<(Vector2 Point, Vector2 Miter)[]> loops;

    public Outline(SKPath path) => loops = [.. Flatten(path).Where(loop => loop.Count > 2).Select(WithMiters)];

    public void Draw(Painter painter, Color color, float width, Material? material)
    {
        var pixel = 1 / painter.PixelsPerUnit.X;
        var (solid, faded) = (Math.Max(width - pixel, 0) / 2, (width + pixel) / 2);
        var (mesh, clear) = (painter.Mesh, color.WithAlpha(0));
        foreach (var loop in loops)
        {
            for (var i = 0; i <= loop.Length; i++)
            {
                var (point, miter) = loop[i % loop.Length];
                mesh.Vertex(point - miter * faded, clear);
                mesh.Vertex(point - miter * solid, color);
                mesh.Vertex(point + miter * solid, color);
                mesh.Vertex(point + miter * faded, clear);
                mesh.JoinRows(4);
            }

            painter.DrawMesh(material: material);
        }
    }

    private static List<List<Vector2>> Flatten(SKPath path)
    {
        List<List<Vector2>> loops = [];
        Span<SKPoint> points = stackalloc SKPoint[4];
        using var steps = path.CreateIterator(forceClose: true);
        for (SKPathVerb verb; (verb = steps.Next(points)) != SKPathVerb.Done;)
        {
            if (verb == SKPathVerb.Move)
                loops.Add([]);
            else if (verb == SKPathVerb.Line && points[0] != points[1])
                loops[^1].Add(points[0]);
            else if (verb is SKPathVerb.Quad or SKPathVerb.Conic)
                AddCurve(loops[^1], points, verb == SKPathVerb.Conic ? steps.ConicWeight() : 1);
        }

        return loops;
    }

    // A rational quadratic, up to but without its end, where the next piece starts.
    private static void AddCurve(List<Vector2> loop, ReadOnlySpan<SKPoint> points, float weight)
    {
        for (var step = 0; step < StepsPerCurve; step++)
        {
            var t = (float)step / StepsPerCurve;
            var (a, b, c) = ((1 - t) * (1 - t), 2 * t * (1 - t) * weight, t * t);
            loop.Add((a * (Vector2)points[0] + b * (Vector2)points[1] + c * (Vector2)points[2]) / (a + b + c));
        }
    }

    private static (Vector2, Vector2)[] WithMiters(List<Vector2> loop) =>
    [
        .. loop.Select((point, i) =>
        {
            var before = (point - loop[(i + loop.Count - 1) % loop.Count]).Normalized();
            var along = (before + (loop[(i + 1) % loop.Count] - point).Normalized()).Normalized();
            return (point, new Vector2(-along.Y, along.X) / Math.Max(Vector2.Dot(along, before), 1 / MiterLimit));
        }),
    ];
}
