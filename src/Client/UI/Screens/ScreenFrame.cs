namespace FloppyFray.Client;

/// <summary>What surrounds a screen's content: a background, a title, and a way out that Escape also takes.</summary>
public sealed class ScreenFrame : Widget
{
    /// <summary>The room that the overlay's money counter needs in the top-right corner.</summary>
    private const float CounterWidth = 232;

    public readonly Graphic backgroundImage;

    /// <summary>All but the background: what moves as the screen opens.</summary>
    public readonly Widget windowT;

    public readonly Label titleText;
    public readonly MButton closeButton;

    private ScreenFrame(Graphic background, Widget window, Label title, MButton close) : base("Frame")
    {
        (backgroundImage, windowT, titleText, closeButton) = (background, window, title, close);
        BlocksKeys = true;
        Add(background);
        Add(window);
    }

    /// <summary>A card in the middle of the dimmed screen. Without a height it fits its content.</summary>
    public static ScreenFrame Sheet(string title, Widget content, float width = 880, float? height = null)
    {
        var card = new WindowCard(title, content).Sized(width, height).AtMost(height: 600).At(Anchor.Center, y: -20);
        var dim = new Panel(Theme.Dim) { new UIEventsListener() };
        return new ScreenFrame(dim, card, card.titleText, card.closeButton);
    }

    /// <summary>A whole page with a back button. Without its backdrop it leaves the scene behind it in view.</summary>
    public static ScreenFrame Page(string title, Widget content, bool backdrop = true)
    {
        var titleText = new Label(title, Theme.Title.Left());
        var back = MButton.Icon("back").WithKey(Key.Escape);
        back.clickSound = "ui_back_0";
        var page = new Column(spacing: 16)
        {
            new Row(spacing: 20) { back, titleText }.Padded(new Insets(0, 0, CounterWidth, 0)).Sized(height: 64),
            content.Growing(),
        }.Padded(Theme.ScreenMargin);
        return new ScreenFrame(backdrop ? new Backdrop() : new Panel(Color.Clear), page, titleText, back);
    }
}
