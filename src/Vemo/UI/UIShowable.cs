namespace FloppyFray.Vemo;

/// <summary>Animates something into and out of sight.</summary>
public abstract class UIShowableBase : Component
{
    private bool didInit;

    public abstract void Show(bool show, Action? onFinish);

    protected virtual void Init() { }

    protected override void OnEnable()
    {
        if (!didInit)
            Init();
        didInit = true;
    }
}

/// <summary>Scales a window out of the screen and back into it, each with its sound.</summary>
public class UIShowable_Window(Widget rectT) : UIShowableBase
{
    public Widget rectT = rectT;

    /// <summary>Seconds to hide.</summary>
    public float durationIn = 0.08f;

    /// <summary>Seconds to show.</summary>
    public float durationOut = 0.18f;

    public AnimationCurve2D curveIn = Uniform(new Curve((0, 1), (0.3f, 1.01f), (1, 0.88f)));
    public AnimationCurve2D curveOut = Uniform(new Curve((0, 0.88f), (0.6f, 1.02f), (1, 1)));
    public AudioSource? audioSource;
    public AudioClip? clipOpen;
    public AudioClip? clipClose;

    private Routine? animationHandle;
    private Vector2 startScale = Vector2.One;

    /// <summary>An animation that is still running is dropped, and its callback with it.</summary>
    public override void Show(bool show, Action? onFinish)
    {
        animationHandle?.Stop();
        if ((show ? clipOpen : clipClose) is { } clip)
            audioSource?.PlayOneShot(clip);

        var (curve, duration) = show ? (curveOut, durationOut) : (curveIn, durationIn);
        animationHandle = StartRoutine(VemoCoroutines.Lerp01(
            duration, DeltaTime.NormalSmooth, t => rectT.LocalScale = startScale * curve.Evaluate(t), onFinish));
    }

    protected override void Init() => startScale = rectT.LocalScale;

    private static AnimationCurve2D Uniform(Curve curve) => new(curve, curve);
}
