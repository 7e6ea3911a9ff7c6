namespace FloppyFray.Client;

/// <summary>A place that moves with a node, and the size of what a camera should keep in view around it.</summary>
public sealed record FollowTarget(Node? targetT, Vector2 offset = default, Vector2 size = default)
{
    public Vector2 GetPosition() => targetT.Exists() ? targetT.Position + offset : Vector2.Zero;

    public Bounds2D GetBounds() => new(GetPosition(), size);
}
