namespace FloppyFray.Client;

/// <summary>The indigo behind full pages: a glow in the middle and a faint pattern that drifts.</summary>
public sealed class Backdrop : Panel
{
    public Backdrop() : base(Theme.Background)
    {
        var pattern = new Image("ui/pattern", color: Color.White.WithAlpha(0.035f)) { Mode = ImageMode.Tiled };
        pattern.Attach(new Drift(pattern));
        Add(new Image("ui/glow", color: Color.Hex("#2E3180")) { Mode = ImageMode.Stretch }.Floating(Anchor.Fill));
        Add(pattern);
    }

    private sealed class Drift(Image pattern) : Component
    {
        private const float UnitsPerSecond = 10;

        protected override void OnUpdate() =>
            pattern.TileOffset = new Vector2(Time.UnscaledNow * UnitsPerSecond % (pattern.Sprite?.Size.X ?? 1));
    }
}
