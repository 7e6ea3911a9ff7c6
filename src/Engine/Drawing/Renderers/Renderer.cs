namespace FloppyFray.Engine;

/// <summary>Something in the world that cameras draw. All kinds share one sorting order.</summary>
public abstract class Renderer(int order = 0) : Component
{
    private static readonly HostLocal<DrawList<Renderer>> runningState = new(static () => new(renderer => renderer.SortingOrder));

    private static DrawList<Renderer> Running => runningState.Value;

    /// <summary>Higher orders are drawn over lower ones; of equals, the one enabled last is on top.</summary>
    public int SortingOrder { get; set; } = order;

    internal static List<Renderer> InDrawingOrder => Running.Sorted();

    /// <summary>Called with the painter set to the node's local coordinates.</summary>
    internal abstract void Draw(Painter painter);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
