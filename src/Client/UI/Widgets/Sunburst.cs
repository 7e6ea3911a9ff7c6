namespace FloppyFray.Client;

/// <summary>Rays that turn slowly behind whatever a screen is proud of.</summary>
public sealed class Sunburst : WidgetComponent
{
    private const float DegreesPerSecond = -12;

    private readonly Image rays;

    public Sunburst(float size, Color color)
    {
        Widget.Add(rays = new Image("fx/rays", size, color));
        Widget.TakesInput = false;
        this.Sized(size, size).Floating(Anchor.Center);
    }

    protected override void OnUpdate() => rays.LocalRotation = Time.UnscaledNow * DegreesPerSecond % 360;
}
