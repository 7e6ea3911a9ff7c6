namespace FloppyFray.Client;

/// <summary>
/// The match's camera: it keeps its targets in view without leaving the arena, and shakes on request.
/// </summary>
public sealed partial class GameCamera : Component
{
    private const float PositionSmoothSeconds = 0.15f;

    private static readonly HostLocal<GameCamera?> instance = new();

    public readonly Camera camera = new() { HalfHeight = 8 };
    public readonly MPostProcessing postProcessing;

    /// <summary>The least and the most that half the view's height may be.</summary>
    public Vector2 minMaxSize = new(6, 12);

    public float cameraSizeSmoothTime = 0.4f;

    /// <summary>Added to the width and the height of every target's box.</summary>
    public float followBoundsMargin = 5;

    private readonly List<FollowTarget> targets = [];
    private Vector2 cameraPosition;
    private Vector2 velocity;
    private float cameraSizeVelocity;

    public GameCamera() => postProcessing = new MPostProcessing(camera.Effects);

    /// <summary>The camera of the running match, if there is one.</summary>
    public static GameCamera? inst
    {
        get => instance.Value.Exists() ? instance.Value : null;
        private set => instance.Value = value;
    }

    public Vector2 cameraStartPosition { get; private set; }

    public Vector2 currentPosition => Node.Position;

    public float screenWHRatio => camera.Aspect;

    public void Init()
    {
        inst = this;
        cameraStartPosition = cameraPosition = Node.Position;
        postProcessing.Init();
        postProcessing.blur_iterations = 0;
        postProcessing.EnableVignette(Game.data.settings.enableVignette);
        MAudioListener.inst.SetTarget(Node);
    }

    /// <summary>To be called after everything else has moved.</summary>
    public void LateTick()
    {
        if (targets.Count > 0)
            Follow();
        Node.Position = cameraPosition + shakePosition;
    }

    public void AddTarget(FollowTarget target) => targets.Add(target);

    public void SetTarget(FollowTarget target)
    {
        ClearTargets();
        AddTarget(target);
    }

    public void ClearTargets() => targets.Clear();

    protected override Node CreateNode() => new(nameof(GameCamera)) { camera };

    private void Follow()
    {
        var targetBounds = targets[0].GetBounds();
        foreach (var target in targets)
            targetBounds.Include(target.GetBounds());
        targetBounds.ExpandHalf(followBoundsMargin);

        var arena = Map.inst?.GetCameraBounds() ?? Map.Unbounded;
        var wanted = Math.Max(targetBounds.extends.Y, targetBounds.extends.X / screenWHRatio);
        var fitting = Math.Min(arena.extends.Y, arena.extends.X / screenWHRatio);
        var size = Math.Clamp(Math.Min(wanted, fitting), minMaxSize.X, minMaxSize.Y);
        camera.HalfHeight =
            FloatMath.SmoothDamp(camera.HalfHeight, size, ref cameraSizeVelocity, cameraSizeSmoothTime, Time.Delta);

        // What is left of the arena once half a view is taken off each side is where the view's centre may be.
        arena.AddSize(-camera.ViewSize / 2);
        cameraPosition = arena.ClampPointInside(
            FloatMath.SmoothDamp(cameraPosition, targetBounds.center, ref velocity, PositionSmoothSeconds, Time.Delta));
    }
}
