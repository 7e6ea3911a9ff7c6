namespace FloppyFray.Client;

/// <summary>Says for a moment which map event has begun.</summary>
public sealed class MapEventBanner : Panel
{
    private const float ShownSeconds = 2.6f;

    private readonly Image icon = Theme.Icon("warning", 52);
    private readonly Label title = new("", Theme.Heading);
    private readonly PopIn popIn = new();

    public MapEventBanner() : base(Theme.Pill with { OutlineColor = Theme.Ink, Padding = 8 }, Theme.Red)
    {
        TakesInput = false;
        Add(new Row(spacing: 12) { icon, title, Theme.Icon("warning", 40) });
        Attach(popIn);
    }

    public void Announce(MapEventType type)
    {
        var name = type.ToString().ToLowerInvariant();

        // Hidden first, which ends the wait of an announcement that is still on show.
        Active = false;
        (icon.Sprite, title.Text, Active) = (Sprite.Load($"icons/event_{name}"), L.Text($"map_event:{name}"), true);
        popIn.Wait(() => Active = false, ShownSeconds);
    }
}
