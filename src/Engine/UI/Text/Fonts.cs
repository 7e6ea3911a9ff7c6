using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>One glyph of one font, with its advance in ems.</summary>
internal readonly record struct FontGlyph(SKFont Font, ushort Id, float Advance);

/// <summary>Finds a glyph for any character: in the preferred family, else in any installed font.</summary>
internal static class Fonts
{
    /// <summary>Every font has this size; text is scaled by the canvas, so glyphs are looked up only once.</summary>
    public const float Em = 64;

    private const float FakeItalicSkew = -0.2f;

    private static readonly string[] PreferredFamilies =
        ["Inter", "Segoe UI", "Helvetica Neue", "Roboto", "Noto Sans", "DejaVu Sans"];

    private static readonly Dictionary<(FontWeight, bool), SKFont> primaries = [];
    private static readonly Dictionary<(string, FontWeight, bool), SKFont> fallbacks = [];
    private static readonly Dictionary<(int, FontWeight, bool), FontGlyph> glyphs = [];

    // Fonts are the process's, shared by hosts that may run side by side.
    private static readonly Lock gate = new();

    public static FontGlyph Find(int codePoint, FontWeight weight, bool italic)
    {
        lock (gate)
        {
            if (glyphs.TryGetValue((codePoint, weight, italic), out var glyph))
                return glyph;

            var font = Primary(weight, italic);
            if (font.GetGlyph(codePoint) == 0)
                font = Fallback(codePoint, weight, italic) ?? font;

            var id = font.GetGlyph(codePoint);
            return glyphs[(codePoint, weight, italic)] = new FontGlyph(font, id, font.MeasureText([id]) / Em);
        }
    }

    private static SKFont Primary(FontWeight weight, bool italic)
    {
        if (primaries.TryGetValue((weight, italic), out var font))
            return font;

        using var style = Style(weight, italic);
        var face = PreferredFamilies.Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(match => match is not null);
        return primaries[(weight, italic)] = Create(face ?? SKTypeface.Default, italic);
    }

    private static SKFont? Fallback(int codePoint, FontWeight weight, bool italic)
    {
        using var style = Style(weight, italic);
        if (SKFontManager.Default.MatchCharacter(null, style, null, codePoint) is not { } face)
            return null;

        var key = (face.FamilyName, weight, italic);
        return fallbacks.TryGetValue(key, out var font) ? font : fallbacks[key] = Create(face, italic);
    }

    private static SKFontStyle Style(FontWeight weight, bool italic) =>
        new((int)weight, (int)SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);

    // Unhinted, with linear metrics: a line is then equally long at every scale.
    private static SKFont Create(SKTypeface face, bool italic) => new(face, Em)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        SkewX = italic && !face.IsItalic ? FakeItalicSkew : 0,
    };
}
