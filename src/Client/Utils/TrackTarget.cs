namespace FloppyFray.Client;

/// <summary>Keeps its node at a place on another, until that one is gone or its own goes back to a pool.</summary>
public sealed class TrackTarget : Component
{
    public Node? target;
    public Vector2 localOffset;

    public void Init(Node newTarget, Vector2 offset = default) => (target, localOffset) = (newTarget, offset);

    protected override void OnLateUpdate()
    {
        if (target.Exists())
            Node.Position = target.ToWorld(localOffset);
        else
            Destroy();
    }

    protected override void OnDisable() => Destroy();
}
