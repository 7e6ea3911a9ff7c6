namespace FloppyFray.Client;

/// <summary>The card of a dialog or a sheet: a title band with a close button, and the content below.</summary>
public sealed class WindowCard : Panel
{
    private const float BandHeight = 76;
    private const float CloseSize = 52;

    private static readonly PanelStyle bandStyle =
        new() { Color = Color.Hex("#4C53BD"), Radius = 20, Lip = 5, Rim = 0.2f };

    public readonly Label titleText = new("", Theme.Title with { Size = 34 });
    public readonly MButton closeButton = MButton.Icon("close", Theme.Red, CloseSize).WithKey(Key.Escape);

    private readonly Panel band = new(bandStyle);

    public WindowCard(string title, Widget content) : base(Theme.Card)
    {
        closeButton.clickSound = "ui_back_0";
        band.Add(titleText.Spaced(new Insets(CloseSize + 24, 0)));
        band.Add(closeButton.At(Anchor.Right, x: -10, y: 1));
        content.Spaced(new Insets(16, 20, 16, 16)).Growing();
        Add(new Column(spacing: 0) { band.Sized(height: BandHeight), content });
        Padding = 10;
        Title = title;
    }

    /// <summary>With no title and no close button the card has no band.</summary>
    public string Title
    {
        get => titleText.Text;
        set => (titleText.Text, band.Active) = (value, value != "" || closeButton.Widget.Active);
    }
}
