namespace FloppyFray.Client;

/// <summary>Leaves an arc behind its node while that is swung, and swishes when the swing is a hard one.</summary>
public sealed class SwingTrail(float width, Color color, SO_Sound swish) : Component
{
    /// <summary>In degrees a second.</summary>
    private const float TrailingSpeed = 380, SwishingSpeed = 900;

    private const float SecondsBetweenSwishes = 0.45f;

    /// <summary>Further than a swing goes in a frame, in world units: the fighter was put there.</summary>
    private const float TeleportDistance = 2.5f;

    private readonly TrailRenderer trail = new(VemoDB.inst.stickmanVisualConfig.weaponSortingOrder - 1)
    {
        Width = width,
        Lifetime = 0.13f,
        MinDistance = 0.05f,
        Color = color,
        Gradient = new Gradient((0, Color.White.WithAlpha(0.7f)), (1, Color.White.WithAlpha(0.1f))),
        Emitting = false,
    };

    private Vector2 lastPosition;
    private float lastRotation;
    private float nextSwishTime;

    protected override void OnCreate() => Node.Attach(trail);

    protected override void OnStart() => (lastPosition, lastRotation) = (Node.Position, Node.Rotation);

    protected override void OnUpdate()
    {
        if (Time.Delta <= 0)
            return;

        var speed = Math.Abs(FloatMath.DeltaAngle(lastRotation, Node.Rotation)) / Time.Delta;
        if (Vector2.Distance(lastPosition, Node.Position) > TeleportDistance)
        {
            trail.Clear();
            speed = 0;
        }

        (lastPosition, lastRotation) = (Node.Position, Node.Rotation);
        trail.Emitting = speed > TrailingSpeed;
        if (speed > SwishingSpeed && Time.Now >= nextSwishTime)
        {
            nextSwishTime = Time.Now + SecondsBetweenSwishes;
            MSound.Play(swish, Node.Position);
        }
    }
}
