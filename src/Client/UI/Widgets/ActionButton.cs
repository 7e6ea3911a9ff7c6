namespace FloppyFray.Client;

/// <summary>An icon to click, with a copy on top that can fill up like a clock.</summary>
public sealed class ActionButton : WidgetComponent
{
    public readonly Image icon;
    public readonly Image fillIcon;

    private Action? OnClickEvent;

    public ActionButton(Sprite? sprite, float size)
    {
        Widget.Add(icon = new Image(sprite, size, Theme.Grey));
        Widget.Add(fillIcon = new Image(sprite, size) { Fill = ImageFill.Radial });
        Widget.Clicked += _ => OnClickEvent?.Invoke();
    }

    public void SetOnClick(Action? callback) => OnClickEvent = callback;
}
