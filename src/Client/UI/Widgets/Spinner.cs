namespace FloppyFray.Client;

/// <summary>A ring that turns while something is being waited for.</summary>
public sealed class Spinner : WidgetComponent
{
    private const float DegreesPerSecond = -180;

    private readonly Image ring;

    public Spinner(float size = 64) => this.Sized(size, size).Widget.Add(ring = Theme.Icon("spinner", size));

    protected override void OnUpdate() =>
        ring.LocalRotation = (ring.LocalRotation + DegreesPerSecond * Time.UnscaledDelta) % 360;
}
