namespace FloppyFray.Client;

/// <summary>The root of an arena's scene: where the camera may look, and the scenery that drifts behind.</summary>
public sealed class Map(Simulation.Framework.Map? arena = null) : Component
{
    private static readonly HostLocal<Map?> instance = new();

    public Parallax? parallax;

    /// <summary>Used instead of the arena's barrier when set.</summary>
    public Bounds2D? cameraBounds;

    private readonly Bounds2D? barrier = arena?.Entities
        .SelectMany(entity => entity.Components.OfType<MapBarrierSetup_Prototype>())
        .Select(Bounds2D? (setup) => new Bounds2D(setup.mapBoundsCenter.ToVector2(), setup.mapBoundsSize.ToVector2()))
        .FirstOrDefault();

    /// <summary>Stands in for the bounds of an arena that has none.</summary>
    public static Bounds2D Unbounded => new(Vector2.Zero, new Vector2(100_000));

    public static Map? inst
    {
        get => instance.Value.Exists() ? instance.Value : null;
        private set => instance.Value = value;
    }

    public bool customCameraBounds => cameraBounds is not null;

    public void Init()
    {
        inst = this;
        parallax?.Init();
    }

    public void Tick() => parallax?.Tick();

    public Bounds2D GetCameraBounds() => (customCameraBounds ? cameraBounds : barrier) ?? Unbounded;
}
