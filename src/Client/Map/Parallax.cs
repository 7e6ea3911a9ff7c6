namespace FloppyFray.Client;

/// <summary>
/// Moves the layers below its node along with the camera, each by its own share, which gives them depth.
/// </summary>
public sealed class Parallax : Component
{
    public float strength = 1;

    private List<ParallaxItem> items = [];

    public void Init() => items = Node.GetAllInChildren<ParallaxItem>();

    public void Tick()
    {
        if (GameCamera.inst is not { } camera)
            return;

        foreach (var item in items)
            item.TickParallax(camera.currentPosition - camera.cameraStartPosition, strength);
    }
}

/// <summary>A layer of scenery. At a strength of 1 it keeps up with the camera, as if infinitely far away.</summary>
public sealed class ParallaxItem : Component
{
    public float strength = 0.1f;
    public float strengthYMultiplier = 0.5f;

    private Vector2 startPos;

    public void TickParallax(Vector2 displacement, float multiplier) =>
        Node.Position = startPos + displacement * new Vector2(1, strengthYMultiplier) * (strength * multiplier);

    protected override void OnCreate() => startPos = Node.Position;
}
