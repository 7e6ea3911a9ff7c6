namespace FloppyFray.Client;

/// <summary>A picture that covers a camera's view, whatever the window's shape and wherever the camera goes.</summary>
public sealed class CameraBackdrop(string spriteName, Camera camera) : Component
{
    private readonly SpriteRenderer picture = new(spriteName, DrawOrder.Backdrop);

    protected override Node CreateNode() => new("Backdrop") { picture };

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var scale = camera.ViewSize / picture.LocalBounds.Size;
        Node.Position = camera.Node.Position;
        Node.LocalScale = new Vector2(Math.Max(scale.X, scale.Y));
    }
}
