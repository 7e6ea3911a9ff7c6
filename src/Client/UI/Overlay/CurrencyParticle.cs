/*
 * Flies a pooled coin that starts with a burst velocity and is steered little by little towards
 * its target, shrinking and fading as it nears. The spawner sets the position, target and
 * callback, then calls Init, which measures the whole distance.
 */
namespace FloppyFray.Client;

/// <summary>One coin of the fly-in. Positions and speeds are screen pixels.</summary>
public sealed class CurrencyParticle : PoolObject
{
    private const float ArrivalShareOfScreen = 0.05f;

    private static readonly Curve scaleCurve = new((0, 1), (0.4f, 1.15f), (1, 0.6f));
    private static readonly Gradient colorGradient = new((0.8f, Color.White), (1, Color.White.WithAlpha(0.4f)));

    public readonly Label text = new Label("", Theme.Title).At(Anchor.Center);
    public float velocitySmooth = 10;

    /// <summary>The homing speed, in lengths of the screen's longer side a second.</summary>
    public float targetSpeed = 0.2f;

    public float scale = 1;
    public Vector2 velocity;
    public Vector2 targetPosition;
    public Action? OnFinish;

    private float startDst;

    public void Init() => startDst = Vector2.Distance(Node.Position, targetPosition);

    protected override Node CreateNode() => text;

    protected override void OnUpdate()
    {
        Node.Position += velocity * Time.Delta;
        var toTarget = targetPosition - Node.Position;
        var homing = toTarget.Normalized() * (UIUtils.ScreenMaxDimension * targetSpeed);
        // The blend turns the launch direction into a homing one gradually; the clamp keeps a long
        // frame from overshooting the homing velocity.
        velocity = Vector2.Lerp(velocity, homing, FloatMath.Clamp01(Time.Delta * velocitySmooth));

        // On a screen 1920 pixels long, a coin counts as arrived within 96 pixels.
        if (toTarget.Length() < ArrivalShareOfScreen * UIUtils.ScreenMaxDimension)
        {
            Push();
            OnFinish?.Invoke();
            return;
        }

        // Runs from 0 at the start to 1 at the target, and stays 0 while a coin flies farther away
        // than it began.
        var progress = 1 - FloatMath.Clamp01(toTarget.Length() / startDst);
        Node.LocalScale = new Vector2(scale * scaleCurve.Evaluate(progress));
        text.Color = colorGradient.Evaluate(progress);
    }

    [Registers]
    private static void Register() =>
        Pool.Register(() => new CurrencyParticle { targetSpeed = 0.8f, velocitySmooth = 7 });
}
