namespace FloppyFray.Client;

/// <summary>Holds the canvas in the world on which names and health bars float above the fighters.</summary>
public sealed class WorldUI : Component
{
    private static readonly HostLocal<WorldUI?> instance = new();

    public readonly WorldCanvas worldCanvas = new(sortingOrder: DrawOrder.WorldUI) { TakesInput = false };
    public readonly LabelCrowd labels = new();

    public WorldUI() => Node.Add(worldCanvas);

    public static WorldUI inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init() => inst = this;
}
