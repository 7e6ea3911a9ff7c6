using System.Collections;

namespace FloppyFray.Vemo;

/// <summary>A running tween and what it must put back if it is cut short.</summary>
public sealed class TweenInfo(object target)
{
    public readonly object target = target;
    public Routine? animationHandle;
    public Vector2 startScale;
    public Color startColor;
}

/// <summary>Hosts the tweens' routines, so that they go on whatever becomes of their targets' scenes.</summary>
public sealed class VemoTweenRunner : Component;

/// <summary>
/// Scale punches and colour flashes in real time. A new tween on an object first undoes the running one.
/// </summary>
public sealed class VemoTween : Singleton<VemoTween>
{
    public AnimationCurve2D punchScaleCurve = new(
        new Curve((0, 1), (0.22f, 1.25f), (0.6f, 0.95f), (1, 1)),
        new Curve((0, 1), (0.32f, 1.25f), (0.7f, 0.96f), (1, 1)));

    public AnimationCurve2D defaultWindowOpenCurve = new(
        new Curve((0, 0.7f), (0.55f, 1.05f), (1, 1)),
        new Curve((0, 0.6f), (0.65f, 1.06f), (1, 1)));

    public AnimationCurve2D defaultWindowCloseCurve = new(
        new Curve((0, 1), (0.25f, 1.03f), (1, 0)),
        new Curve((0, 1), (0.2f, 1.03f), (1, 0)));

    private static readonly HostLocal<Dictionary<object, TweenInfo>> tweens = new(static () => []);
    private static readonly HostLocal<VemoTweenRunner?> runner = new();

    private static Dictionary<object, TweenInfo> Tweens => tweens.Value;

    private static VemoTweenRunner Runner
    {
        get => runner.Value!;
        set => runner.Value = value;
    }

    public TweenInfo Punch(Node target, float duration, float strength)
    {
        if (Cancel(target) is { } running)
            target.LocalScale = running.startScale;

        var tween = new TweenInfo(target) { startScale = target.LocalScale };
        return Start(tween, duration, () => target.Exists(), t =>
            target.LocalScale = tween.startScale * Vector2.Lerp(Vector2.One, punchScaleCurve.Evaluate(t), strength));
    }

    /// <summary>Flashes a sprite to a colour and fades it back to its own.</summary>
    public TweenInfo SpriteColorFadeOut(SpriteRenderer target, float duration, Color color)
    {
        if (Cancel(target) is { } running)
            target.Color = running.startColor;

        var tween = new TweenInfo(target) { startColor = target.Color };
        return Start(tween, duration, () => target.Exists(), t =>
            target.Color = Color.Lerp(color, tween.startColor, t));
    }

    protected override void Init()
    {
        Runner = new VemoTweenRunner();
        new Node("[VemoTweenRunner]") { Runner, new PersistentNode() }.Spawn();
        EngineHost.AtShutdown(Tweens.Clear);
    }

    [Registers]
    private static void Register() => RegisterTemplate();

    private static TweenInfo? Cancel(object target)
    {
        Tweens.Remove(target, out var running);
        running?.animationHandle?.Stop();
        return running;
    }

    private static TweenInfo Start(TweenInfo tween, float duration, Func<bool> targetExists, Action<float> step)
    {
        Tweens[tween.target] = tween;
        tween.animationHandle = Runner.StartRoutine(Run());
        return tween;

        IEnumerator Run()
        {
            var progress = CoroutineUtils.Lerp01(duration, realtime: true, step);
            while (targetExists() && progress.MoveNext())
                yield return progress.Current;
            Tweens.Remove(tween.target);
        }
    }
}
