namespace FloppyFray.Engine;

/// <summary>Something in the world that cameras draw. All kinds share one sorting order.</summary>
public abstract class Renderer(int order = 0) : Component
{
    private static readonly DrawList<Renderer> running = new(renderer => renderer.SortingOrder);

    /// <summary>Higher orders are drawn over lower ones; of equals, the one enabled last is on top.</summary>
    public int SortingOrder { get; set; } = order;

    internal static List<Renderer> InDrawingOrder => running.Sorted();

    /// <summary>Called with the painter set to the node's local coordinates.</summary>
    internal abstract void Draw(Painter painter);

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
