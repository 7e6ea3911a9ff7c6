namespace FloppyFray.Client;

/// <summary>The switches for what the match's camera does to its picture.</summary>
public sealed class MPostProcessing(PostEffects effects)
{
    private const float VignetteDarkness = 0.3f;

    /// <summary>About what is lost by shrinking a 720-line picture to a quarter.</summary>
    private const float BlurRadius = 4 / 720f;

    public static MPostProcessing inst { get; private set; } = null!;

    public void Init() => inst = this;

    public void EnableGrayscale(bool enable) => effects.Grayscale = enable;

    public void EnableVignette(bool enable) => effects.Vignette = enable ? VignetteDarkness : 0;

    public void EnableBlur(bool enable) => effects.Blur = enable ? BlurRadius : 0;
}
