namespace FloppyFray.Engine;

/// <summary>A label standing in the world, centred on its position. A text size of 100 is one world unit.</summary>
public sealed class TextMesh : WorldCanvas
{
    public TextMesh(string text, TextStyle style, int sortingOrder = 0) : base("Text", sortingOrder)
    {
        TakesInput = false;
        Add(Label = new Label(text, style));
    }

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
