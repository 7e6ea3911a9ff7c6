using System.Collections;

namespace FloppyFray.Client;

/// <summary>One sweep's seconds, the range of real seconds between sweeps, and the band's look from 0 to 1.</summary>
public sealed record ShineOptions(float duration, Vector2 delayMinMax, float brightness, float width);

/// <summary>Greys out the image that it is attached to, and sweeps a band of light across it.</summary>
public sealed class UIEffect : Component
{
    private const float OffImage = -1;

    public ShineOptions shineOptions = new(duration: 0.7f, new Vector2(1, 2), brightness: 0.65f, width: 0.25f);

    private Routine? shineHandle;
    private float shineT = OffImage;

    public float grayscale { get; private set; }

    public bool shineEnabled { get; private set; }

    private Image image => (Image)Node;

    public void SetGrayscale(float amount)
    {
        grayscale = amount;
        SetMeshDirty();
    }

    /// <summary>A sweep that has begun runs to its end.</summary>
    public void EnableShineAnimation(bool enable, bool doResetShineT = false)
    {
        shineEnabled = enable;
        if (doResetShineT)
            MoveShine(OffImage);
    }

    public void SetMeshDirty()
    {
        image.Grayscale = FloatMath.Clamp01(grayscale);
        image.Shine = new Shine(shineT, shineOptions.width, shineOptions.brightness);
    }

    protected override void OnUpdate()
    {
        if (shineEnabled && shineHandle is null or { IsDone: true })
            shineHandle = StartRoutine(Sweep());
    }

    protected override void OnDisable()
    {
        shineHandle?.Stop();
        shineHandle = null;
        MoveShine(OffImage);
    }

    private IEnumerator Sweep()
    {
        var width = shineOptions.width;
        yield return CoroutineUtils.Lerp01(
            shineOptions.duration, realtime: true, t => MoveShine((2 * width + 1) * t - width));
        yield return Delay.RealSeconds(MRandom.Range(shineOptions.delayMinMax));
    }

    private void MoveShine(float position)
    {
        shineT = position;
        SetMeshDirty();
    }
}
