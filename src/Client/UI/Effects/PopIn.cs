namespace FloppyFray.Client;

/// <summary>Eases the widget that it is attached to into view each time that it appears.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.16f;

    private static readonly Curve scaleCurve = new((0, 0.92f), (0.6f, 1.015f), (1, 1));

    protected override void OnEnable() => StartRoutine(
        CoroutineUtils.Lerp01(Seconds, realtime: true, t => Node.LocalScale = new Vector2(scaleCurve.Evaluate(t))));
}
