namespace FloppyFray.Engine;

/// <summary>How far the glyph at an index is moved from its place, in UI units.</summary>
public delegate Vector2 GlyphOffset(int index);

/// <summary>Shows <see cref="RichText"/>. Pass text from outside through <see cref="RichText.Escape"/>.</summary>
public class Label : Graphic
{
    private readonly TextLayout layout = new();
    private readonly TextPainter runs = new();
    private bool isParsed;
    private bool isPrepared;

    public Label(string text = "", TextStyle? style = null, Color? color = null)
    {
        (Text, Style) = (text, style ?? TextStyle.Default);
        Color = color ?? Style.Color;
    }

    public string Text
    {
        get;
        set
        {
            isParsed &= field == value;
            Change(ref field, value);
        }
    }

    /// <summary>The look. Its colour only counts when the label is made.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            isParsed &= field == value;
            Change(ref field, value);
        }
    }

    /// <summary>Asked for every glyph whenever the label is drawn.</summary>
    public GlyphOffset? GlyphOffset
    {
        get;
        set => (field, isPrepared) = (value, false);
    }

    /// <summary>The text as it is read, without markup.</summary>
    public string PlainText => RichText.Strip(Text);

    /// <summary>Whether some of the text had to be left out.</summary>
    public bool IsClipped
    {
        get
        {
            Canvas?.UpdateLayout();
            return layout.IsClipped;
        }
    }

    /// <summary>What the letters cover, in the label's own space.</summary>
    internal Rect Ink =>
        new(TopLeft.X + layout.Ink.X, TopLeft.Y - layout.Ink.Max.Y, layout.Ink.Width, layout.Ink.Height);

    private Vector2 TopLeft => new(LaidOutRect.X + Padding.Left, LaidOutRect.Max.Y - Padding.Top);

    internal override void Draw(Painter painter, Color tint)
    {
        if (!isPrepared)
            runs.Prepare(layout, separately: GlyphOffset is not null, isInWorld: Canvas is WorldCanvas);
        isPrepared = true;
        runs.Draw(painter, TopLeft, Style, Color, tint, GlyphOffset);
    }

    protected override Vector2 MeasureContent(float maxWidth) => Parsed().Measure(maxWidth);

    protected override void ArrangeContent(Rect inner)
    {
        Parsed().Fit(inner.Size);
        isPrepared = false;
        base.ArrangeContent(inner);
    }

    private TextLayout Parsed()
    {
        if (!isParsed)
            layout.SetText(RichText.Parse(Text), Style);
        isParsed = true;
        return layout;
    }
}
