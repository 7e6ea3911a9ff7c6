namespace FloppyFray.Client;

/// <summary>A red badge with a count, which sits on the top-right corner of whatever it is put in.</summary>
public sealed class UINotification : WidgetComponent
{
    public readonly Label text = new("", Theme.Small with { Size = 18, Shadow = 0 });
    public readonly Panel rootT = new(Theme.Bead, Theme.Red);

    public UINotification()
    {
        rootT.Add(text);
        Widget.Add(rootT.Padded(new Insets(10, 0)).AtLeast(34, 34).Hidden());
        Widget.TakesInput = false;
        this.Floating(Anchor.TopRight.Centered(), -6, -6);
    }

    public void Show(bool show, string value) => (rootT.Active, text.Text) = (show, value);

    /// <summary>Shows the count, and hides while that is 0.</summary>
    public void ShowCount(int count) => Show(count > 0, $"{count}");
}
