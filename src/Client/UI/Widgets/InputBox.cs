namespace FloppyFray.Client;

/// <summary>The themed text field; its edge lights up while it is being typed in.</summary>
public sealed class InputBox : TextField
{
    private static readonly PanelStyle resting = Theme.Track with
    {
        Radius = 16,
        Padding = new Insets(20, 0),
        OutlineColor = Theme.Grey,
    };

    private static readonly PanelStyle lit = resting with { OutlineColor = Theme.Blue.Lighten(0.25f) };

    public InputBox(string placeholder = "")
        : base(resting, Theme.Body with { Size = 24, Weight = FontWeight.Bold }, placeholder)
    {
        this.Sized(height: MButton.NormalHeight).AtLeast(width: 280);
        FocusChanged += focused => Style = focused ? lit : resting;
    }
}
