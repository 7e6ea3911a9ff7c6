namespace FloppyFray.Client;

/// <summary>Keeps what is far away the same size on the screen, however the camera zooms.</summary>
public sealed class ScaleWithView : Component
{
    /// <summary>Half the height of the view that backdrops are drawn for, in world units.</summary>
    public const float ComposedHalfHeight = 8;

    protected override void OnLateUpdate() =>
        Node.LocalScale = new Vector2((GameCamera.inst?.camera.HalfHeight ?? ComposedHalfHeight) / ComposedHalfHeight);
}

/// <summary>Sails to the right, and comes round again once out of sight.</summary>
public sealed class DriftingCloud(float speed) : Component
{
    private const float Reach = 22;

    protected override void OnUpdate() => Node.LocalPosition = Node.LocalPosition with
    {
        X = FloatMath.Repeat(Node.LocalPosition.X + Reach + speed * Time.Delta, 2 * Reach) - Reach,
    };
}

/// <summary>Swings what hangs from its node, out of step with its neighbours.</summary>
public sealed class Pendulum : Component
{
    private const float SwingDegrees = 3.5f;
    private const float RadiansPerSecond = 1.6f;

    protected override void OnUpdate() =>
        Node.LocalRotation = MathF.Sin(Time.Now * RadiansPerSecond + Node.Position.X) * SwingDegrees;
}
