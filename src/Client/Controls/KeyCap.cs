namespace FloppyFray.Client;

/// <summary>The picture of a key with a letter on it.</summary>
public sealed class KeyCap : Image
{
    /// <summary>As shares of the key's size.</summary>
    private const float LetterSize = 0.45f, LetterLift = 0.075f;

    public KeyCap(string letter, float size) : base("icons/key", size)
    {
        var style = new TextStyle { Size = size * LetterSize, Weight = FontWeight.Black, Color = Theme.Ink };
        Add(new Label(letter, style).At(Anchor.Center, y: size * LetterLift));
    }
}
