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
    public float durationIn;

    /// <summary>Seconds to show.</summary>
    public float durationOut;

    public AnimationCurve2D curveIn = Uniform(Curve.Linear((0, 1), (1, 0)));
    public AnimationCurve2D curveOut = Uniform(Curve.Linear((0, 0), (1, 1)));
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

    protected static AnimationCurve2D Uniform(Curve curve) => new(curve, curve);

    protected override void Init() => startScale = rectT.LocalScale;
}
