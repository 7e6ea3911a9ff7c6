namespace FloppyFray.Client;

/// <summary>One segment of a <see cref="UIProgressBar"/>: its place in the row, and what takes the colour.</summary>
public sealed record UIProgressBarElement(Widget rectT, Graphic image)
{
    public UIProgressBarElement(Graphic image) : this(image, image) { }
}

/// <summary>A bar of separate segments, of which the first few are lit.</summary>
public sealed class UIProgressBar : WidgetComponent
{
    public readonly Row containerT = new(spacing: 4, justify: Align.Center);
    public readonly List<UIProgressBarElement> elements = [];
    public Color disabledColor = Theme.Grey.Darken(0.2f);
    public Color enabledColor = Theme.Yellow;
    public Func<UIProgressBarElement> elementTemplate = () => new(new Panel(Theme.Bead).Sized(28, 28));

    public UIProgressBar() => Widget.Add(containerT);

    public void Init(int maxValue)
    {
        Clear();
        for (var i = 0; i < maxValue; i++)
            elements.Add(elementTemplate());
        containerT.Add(elements.Select(element => element.rectT));
        Draw(0);
    }

    public void Draw(int value)
    {
        for (var i = 0; i < elements.Count; i++)
            elements[i].image.Color = i < value ? enabledColor : disabledColor;
    }

    public void Clear()
    {
        containerT.DestroyAllChildren();
        elements.Clear();
    }
}
