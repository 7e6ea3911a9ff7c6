namespace FloppyFray.Client;

/// <summary>The look of text that stands in the world: heavy and outlined, to be read on any background.</summary>
public static class WorldText
{
    /// <summary>A size of 100 is one world unit.</summary>
    public static TextStyle Style(float size, Color color) => new()
    {
        Size = size,
        Color = color,
        Weight = FontWeight.Black,
        Outline = size * 0.12f,
        OutlineColor = Theme.Ink,
        Shadow = size * 0.06f,
    };
}
