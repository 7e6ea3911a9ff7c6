using System.Text;

namespace FloppyFray.Engine;

/// <summary>A character or an inline sprite with the styling in force where it stands.</summary>
internal readonly record struct TextAtom(
    Rune Character, Color? Color = null, bool Italic = false, string? Sprite = null);

/// <summary>
/// The markup of labels: nestable <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;i&gt;</c> spans, and
/// <c>&lt;sprite name="x"&gt;</c>. Anything else is shown as it stands.
/// </summary>
public static class RichText
{
    /// <summary>Where inline sprites are looked up.</summary>
    public const string SpriteFolder = "icons/";

    private const char ZeroWidthSpace = '\u200B';
    private const string ColorTag = "color=";
    private const string SpriteTag = "sprite name=\"";
    private static readonly Rune ObjectReplacement = new(0xFFFC);

    /// <summary>
    /// Makes outside text safe to put into markup: it is drawn literally and on one line. The result stays safe when
    /// it is cut short or changes case.
    /// </summary>
    public static string Escape(string? text) =>
        text is null ? "" : text.ReplaceLineEndings(" ").Replace("<", $"<{ZeroWidthSpace}");

    /// <summary>The characters that a reader sees, without tags and sprites.</summary>
    public static string Strip(string markup) =>
        string.Concat(Parse(markup).Where(atom => atom.Sprite is null).Select(atom => atom.Character.ToString()));

    internal static IEnumerable<TextAtom> Literal(string text)
    {
        foreach (var character in text.EnumerateRunes())
            yield return new TextAtom(character);
    }

    internal static IEnumerable<TextAtom> Parse(string markup)
    {
        var colors = new Stack<Color>();
        var italics = 0;
        for (var at = 0; at < markup.Length;)
        {
            var end = markup[at] == '<' ? markup.IndexOf('>', at) : -1;
            if (end >= 0 && TryApply(markup[(at + 1)..end], colors, ref italics, out var sprite))
            {
                if (sprite is not null)
                    yield return new TextAtom(ObjectReplacement, Sprite: sprite);
                at = end + 1;
                continue;
            }

            Rune.DecodeFromUtf16(markup.AsSpan(at), out var character, out var length);
            at += length;
            if (character.Value != ZeroWidthSpace)
                yield return new TextAtom(character, colors.Count > 0 ? colors.Peek() : null, italics > 0);
        }
    }

    // Tags ignore case, because labels may upper-case a whole text.
    private static bool TryApply(string tag, Stack<Color> colors, ref int italics, out string? sprite)
    {
        sprite = null;
        tag = tag.ToLowerInvariant();
        if (tag == "i")
            italics++;
        else if (tag == "/i")
            italics = Math.Max(italics - 1, 0);
        else if (tag == "/color")
            colors.TryPop(out _);
        else if (After(ColorTag, tag) is { } hex && Color.TryParse(hex, out var color))
            colors.Push(color);
        else if (After(SpriteTag, tag) is [.. var name, '"'])
            sprite = name;
        else
            return false;
        return true;
    }

    private static string? After(string prefix, string tag) =>
        tag.StartsWith(prefix, StringComparison.Ordinal) ? tag[prefix.Length..] : null;
}
