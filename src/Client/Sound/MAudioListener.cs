namespace FloppyFray.Client;

/// <summary>Carries the audio listener along with whichever camera is current.</summary>
public sealed class MAudioListener : Component
{
    public Node? target;

    public static MAudioListener inst { get; private set; } = null!;

    public void Init() => inst = this;

    public void SetTarget(Node? node) => target = node;

    protected override Node CreateNode() => new("Listener") { new AudioListener() };

    protected override void OnLateUpdate()
    {
        if (target.Exists())
            Node.Position = target.Position;
    }
}
