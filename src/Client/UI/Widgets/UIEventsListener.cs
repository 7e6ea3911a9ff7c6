namespace FloppyFray.Client;

/// <summary>Turns the widget that it is attached to into a source of clicks.</summary>
public sealed class UIEventsListener : Component
{
    public event Action<PointerEvent>? OnClickEvent;

    protected override void OnCreate() => ((Widget)Node).Clicked += e => OnClickEvent?.Invoke(e);
}
