using System.Runtime.InteropServices;

namespace FloppyFray.Engine;

/// <summary>A rope, a beam or any other line through given points.</summary>
public sealed class LineRenderer(int order = 0) : RibbonRenderer(order)
{
    private readonly List<Vector2> points = [];
    private readonly List<Vector2> worldPoints = [];

    /// <summary>Whether the points are relative to the node rather than places in the world.</summary>
    public bool IsLocal { get; set; }

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        init => points.AddRange(value);
    }

    public void SetPoints(params ReadOnlySpan<Vector2> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
    }

    internal override void Draw(Painter painter)
    {
        worldPoints.Clear();
        foreach (var point in points)
            worldPoints.Add(IsLocal ? Node.ToWorld(point) : point);
        DrawRibbon(painter, CollectionsMarshal.AsSpan(worldPoints));
    }
}
