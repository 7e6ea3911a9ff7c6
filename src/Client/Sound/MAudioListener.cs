/*
 * Keeps the listener's node at the position of a target that SetTarget can change at run time.
 */
namespace FloppyFray.Client;

/// <summary>Carries the audio listener along with whichever camera is current.</summary>
public sealed class MAudioListener : Component
{
    private static readonly HostLocal<MAudioListener?> instance = new();

    public Node? target;

    public static MAudioListener inst
    {
        // Null until Init has run, despite the type.
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init() => inst = this;

    public void SetTarget(Node? node) => target = node;

    protected override Node CreateNode() => new("Listener") { new AudioListener() };

    protected override void OnLateUpdate()
    {
        // Without an existing target the listener stays where it last was.
        if (target.Exists())
            Node.Position = target.Position;
    }
}
