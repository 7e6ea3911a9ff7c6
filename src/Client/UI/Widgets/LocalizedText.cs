namespace FloppyFray.Client;

/// <summary>Changes of case for a text; with both set it ends in upper case.</summary>
[Flags]
public enum TextFormatFlags
{
    None = 0,
    UpperCase = 1,
    LowerCase = 2,
}

/// <summary>Writes an already localised text to a label, clipped and re-cased.</summary>
public sealed class LocalizedText(Label text) : Component
{
    public int maxLength = VemoExtensions.NoLengthLimit;
    public TextFormatFlags format_flags;

    public void Localize(string input)
    {
        var shown = input.LimitTextLengthWithDots(maxLength);
        if (format_flags.HasFlag(TextFormatFlags.LowerCase))
            shown = shown.ToLowerInvariant();
        text.Text = format_flags.HasFlag(TextFormatFlags.UpperCase) ? shown.ToUpperInvariant() : shown;
    }
}

/// <summary>Writes an already localised text, clipped, to a label in the world.</summary>
public sealed class LocalizedTextMesh(TextMesh text) : Component
{
    public int maxLength = VemoExtensions.NoLengthLimit;

    public void Localize(string input) => text.Text = input.LimitTextLengthWithDots(maxLength);
}
