namespace FloppyFray.Client;

/// <summary>Dims the screen behind a window, and keeps the pointer and the keys from it.</summary>
public sealed class WindowFrame : WidgetComponent
{
    private const float FadeSeconds = 0.1f;

    public readonly BaseWindow window;

    private readonly Panel backgroundImage = new(Theme.Dim);

    public WindowFrame(BaseWindow window)
    {
        this.window = window;
        Widget.BlocksKeys = true;
        Widget.Add(backgroundImage);
        Widget.Add(window);
    }

    protected override void OnEnable() => StartRoutine(CoroutineUtils.Lerp01(
        FadeSeconds, realtime: true, t => backgroundImage.Color = Theme.Dim.WithAlpha(Theme.Dim.A * t)));
}
