using System.Runtime.InteropServices;

namespace FloppyFray.Engine;

/// <summary>A ribbon along the way its node has lately come. By default it thins out towards its tail.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private static readonly Curve Taper = Curve.Linear((0, 1), (1, 0));

    // Both newest first.
    private readonly List<Vector2> points = [];
    private readonly List<float> times = [];

    public TrailRenderer(int order = 0)
        : base(order) => WidthCurve = Taper;

    public bool Emitting { get; set; } = true;

    /// <summary>Seconds until a part of the trail is gone.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>How far the node must move before the trail gets another corner.</summary>
    public float MinDistance { get; set; } = 0.1f;

    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    internal override void Draw(Painter painter) => DrawRibbon(painter, CollectionsMarshal.AsSpan(points));

    protected override void OnLateUpdate()
    {
        while (times.Count > 0 && Time.Now - times[^1] > Lifetime)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }

        if (!Emitting)
            return;

        // The head stays on the node, and is left behind as a corner once it is far enough from the last one.
        if (points.Count < 2 || Vector2.Distance(points[0], points[1]) >= MinDistance)
        {
            points.Insert(0, default);
            times.Insert(0, default);
        }

        (points[0], times[0]) = (Node.Position, Time.Now);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}
