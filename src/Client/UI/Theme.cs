namespace FloppyFray.Client;

/// <summary>The look of every screen: colours, type and boxes. Lengths are UI units on a grid of 8.</summary>
public static class Theme
{
    /// <summary>The room kept free along the screen's edges.</summary>
    public const float ScreenMargin = 24;

    public static readonly Color Ink = Color.Hex("#1B1B2F");
    public static readonly Color Background = Color.Hex("#20224A");
    public static readonly Color Muted = Color.Hex("#B4B9EC");
    public static readonly Color Dim = Color.Hex("#0C0D22C0");

    /// <summary>For the one call to action of a screen.</summary>
    public static readonly Color Yellow = Color.Hex("#FFC233");

    public static readonly Color Blue = Color.Hex("#3D8BFF");
    public static readonly Color Green = Color.Hex("#2FBF6B");
    public static readonly Color Red = Color.Hex("#F0484F");
    public static readonly Color Purple = Color.Hex("#8B5CF6");
    public static readonly Color Grey = Color.Hex("#5A5F9E");

    /// <summary>For the one word that fills a screen: a victory, a countdown.</summary>
    public static readonly TextStyle Banner = Outlined(72, outline: 5);

    public static readonly TextStyle Title = Outlined(40, outline: 3.5f);
    public static readonly TextStyle Heading = Outlined(28, outline: 2.75f);

    /// <summary>Names and numbers. Its outline keeps it readable on any colour, and over an arena.</summary>
    public static readonly TextStyle Strong = Outlined(22, outline: 2.25f);

    public static readonly TextStyle Small = Outlined(16, outline: 2);
    public static readonly TextStyle Body = new() { Size = 22, Weight = FontWeight.SemiBold, Wraps = true };
    public static readonly TextStyle Caption = Body with { Size = 17, Color = Muted, MinScale = 0.75f };

    /// <summary>A window, or a large block of a screen.</summary>
    public static readonly PanelStyle Card = new()
    {
        Color = Color.Hex("#2F3370"),
        Radius = 28,
        Padding = 24,
        Outline = 4,
        OutlineColor = Ink,
        Lip = 8,
        Rim = 0.12f,
        Shadow = 6,
    };

    /// <summary>A row of a list or a cell of a grid, lying on a card or in a well.</summary>
    public static readonly PanelStyle Tile = Card with
    {
        Color = Color.Hex("#434997"),
        Radius = 18,
        Padding = new Insets(16, 10),
        Outline = 3,
        Lip = 5,
        Shadow = 0,
    };

    /// <summary>A recess in a card that holds a list or a value.</summary>
    public static readonly PanelStyle Well = new() { Color = Background, Radius = 20, Padding = 8, Lip = -4 };

    /// <summary>A dark capsule for counters and notes that float over anything.</summary>
    public static readonly PanelStyle Pill = new()
    {
        Color = Color.Hex("#14152EE6"),
        Radius = 26,
        Padding = new Insets(20, 10),
        Outline = 2,
        OutlineColor = Color.Hex("#4A509E"),
    };

    public static readonly PanelStyle Button = Tile with
    {
        Color = Blue,
        Padding = new Insets(20, 4),
        Lip = 7,
        Rim = 0.4f,
        Gloss = 0.14f,
        Shadow = 4,
    };

    /// <summary>The coloured part of a bar, a badge or a knob.</summary>
    public static readonly PanelStyle Bead = new()
    {
        Color = Yellow,
        Radius = float.PositiveInfinity,
        Outline = 3,
        OutlineColor = Ink,
        Lip = 3,
    };

    /// <summary>The groove that a bead lies in.</summary>
    public static readonly PanelStyle Track = Bead with { Color = Color.Hex("#191B3C"), Lip = -3 };

    public static Image Icon(string name, float size, Color? color = null) =>
        new(RichText.SpriteFolder + name, size, color);

    /// <summary>A small title with a rule after it, above a group of things.</summary>
    public static Widget Section(Label title) => new Row(spacing: 16)
    {
        title,
        new Panel(Muted.WithAlpha(0.2f), radius: 2).Sized(height: 4).Growing(),
    };

    /// <summary>What a list shows to say why it is empty.</summary>
    public static Widget EmptyNote(string icon, string text) => new Column(spacing: 12, Align.Center)
    {
        Icon(icon, 80, Color.White.WithAlpha(0.7f)),
        new Label(text, Body, Muted),
    }.AtMost(width: 440).At(Anchor.Center);

    private static TextStyle Outlined(float size, float outline) => new()
    {
        Size = size,
        Weight = FontWeight.Black,
        LetterSpacing = 0.02f,
        Outline = outline,
        OutlineColor = Ink,
        Shadow = outline,
    };
}
