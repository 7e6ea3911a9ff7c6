namespace FloppyFray.Client;

/// <summary>A bar of separate segments, of which the first few are lit.</summary>
public sealed class UIProgressBar : WidgetComponent
{
    public readonly Row containerT = new(spacing: 4, justify: Align.Center);
    public readonly List<Graphic> elements = [];
    public Color disabledColor = Theme.Grey.Darken(0.2f);
    public Color enabledColor = Theme.Yellow;
    public Func<Graphic> elementTemplate = () => new Panel(Theme.Bead).Sized(28, 28);

    public UIProgressBar() => Widget.Add(containerT);

    public void Init(int maxValue)
    {
        Clear();
        for (int i = 0; i < maxValue; i++)
            elements.Add(elementTemplate());
        containerT.Add(elements);
        Draw(0);
    }

    public void Draw(int value)
    {
        for (int i = 0; i < elements.Count; i++)
            elements[i].Color = i < value ? enabledColor : disabledColor;
    }

    public void Clear()
    {
        containerT.DestroyAllChildren();
        elements.Clear();
    }
}
