namespace FloppyFray.Client;

/// <summary>Holds the canvas in the world on which names and health bars float above the fighters.</summary>
public sealed class WorldUI : Component
{
    /// <summary>In front of everything in an arena.</summary>
    public const int SortingOrder = 10_000;

    public readonly WorldCanvas worldCanvas = new(sortingOrder: SortingOrder) { TakesInput = false };
    public readonly LabelCrowd labels = new();

    public WorldUI() => Node.Add(worldCanvas);

    public static WorldUI inst { get; private set; } = null!;

    public void Init() => inst = this;
}
