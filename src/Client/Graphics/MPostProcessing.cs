namespace FloppyFray.Client;

/// <summary>The switches for what the match's camera does to its picture.</summary>
public sealed class MPostProcessing(PostEffects effects)
{
    public const int MAX_BLUR_ITERATIONS = 6;

    private const int UsualBlurIterations = 2;
    private const float VignetteDarkness = 0.3f;

    /// <summary>A pixel of a 720-line picture, as a share of its height.</summary>
    private const float PixelSize = 1 / 720f;

    private static readonly HostLocal<MPostProcessing?> instance = new();

    public static MPostProcessing inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public bool useVignette => effects.Vignette > 0;

    /// <summary>Blurs away as much as would be lost by halving the picture this many times.</summary>
    public int blur_iterations
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MAX_BLUR_ITERATIONS);
            effects.Blur = field == 0 ? 0 : (1 << field) * PixelSize;
        }
    }

    public void Init() => inst = this;

    public void EnableGrayscale(bool enable) => effects.Grayscale = enable;

    public void EnableVignette(bool enable) => effects.Vignette = enable ? VignetteDarkness : 0;

    public void EnableBlur(bool enable) => blur_iterations = enable ? UsualBlurIterations : 0;
}
