using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace FloppyFray.Engine;

/// <summary>How much closer or wider a font sets a pair of letters than their own widths would.</summary>
internal static class Kerning
{
    // Letters must stay the glyphs that were measured: the caret and per-letter motion count on one for each.
    private static readonly Feature[] KeepGlyphs = Array.ConvertAll(["-liga", "-clig", "-calt"], Feature.Parse);

    private static readonly Dictionary<SKFont, Font> shapers = [];
    private static readonly Dictionary<(SKFont, Rune, Rune), float> pairs = [];

    // Fonts are the process's, shared by hosts that may run side by side.
    private static readonly Lock gate = new();

    /// <summary>What to add to the left letter's advance, in ems.</summary>
    public static float Between(SKFont font, Rune left, Rune right)
    {
        lock (gate)
        {
            if (!pairs.TryGetValue((font, left, right), out var ems))
                pairs[(font, left, right)] = ems = Measure(font, left, right);
            return ems;
        }
    }

    // Skia reads only the old kerning table, which today's fonts no longer carry.
    private static float Measure(SKFont font, Rune left, Rune right)
    {
        if (!shapers.TryGetValue(font, out var shaper))
            shapers[font] = shaper = CreateShaper(font.Typeface);

        using var pair = new Buffer();
        pair.AddUtf32([left.Value, right.Value]);
        pair.GuessSegmentProperties();
        shaper.Shape(pair, KeepGlyphs);

        // A script that joins or reorders its letters comes back as other glyphs than the ones we draw.
        var isPlain = pair.GetGlyphInfoSpan() is [{ Cluster: 0 } first, { Cluster: 1 }]
            && first.Codepoint == font.GetGlyph(left.Value);
        if (!isPlain)
            return 0;

        shaper.GetScale(out var unitsPerEm, out _);
        var unkerned = shaper.GetHorizontalGlyphAdvance(font.GetGlyph(left.Value));
        return (float)(pair.GetGlyphPositionSpan()[0].XAdvance - unkerned) / unitsPerEm;
    }

    private static Font CreateShaper(SKTypeface typeface)
    {
        using var face = new Face((_, tag) => CopyTable(typeface, tag));
        return new Font(face);
    }

    private static unsafe Blob? CopyTable(SKTypeface typeface, uint tag)
    {
        if (!typeface.TryGetTableData(tag, out var table))
            return null;

        fixed (byte* bytes = table)
            return new Blob((nint)bytes, table.Length, MemoryMode.Duplicate);
    }
}
