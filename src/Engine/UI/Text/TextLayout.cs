using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace FloppyFray.Engine;

/// <summary>A glyph or sprite at its place: ems right of the box's left edge, and down to its baseline.</summary>
internal readonly record struct PlacedGlyph(TextAtom Atom, FontGlyph Glyph, Vector2 Origin = default)
{
    public bool IsSpace => Rune.IsWhiteSpace(Atom.Character);

    public bool IsLetter => Atom.Sprite is null && !IsSpace && Glyph.Advance > 0;
}

/// <summary>Breaks text into lines and fits it into a box: by wrapping, then by shrinking, at last with dots.</summary>
internal sealed class TextLayout
{
    public const float CapHeight = 0.73f;
    public const float SpriteAdvance = 1.3f;

    private const int Ellipsis = '…';
    private const float ShrinkStep = 0.96f;

    // Lets text fit the very size that it was measured at, despite rounding.
    private const float Slack = 0.01f;

    private readonly List<PlacedGlyph> source = [];
    private readonly List<PlacedGlyph> placed = [];
    private readonly List<Line> lines = [];
    private TextStyle style = TextStyle.Default;

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(placed);

    /// <summary>The size that the text ended up with.</summary>
    public float FontSize { get; private set; }

    /// <summary>Whether the text did not fit even at its smallest.</summary>
    public bool IsClipped { get; private set; }

    /// <summary>What the letters cover, from the box's top-left corner with y down.</summary>
    public Rect Ink { get; private set; }

    public void SetText(IEnumerable<TextAtom> atoms, TextStyle textStyle)
    {
        style = textStyle;
        source.Clear();
        foreach (var atom in atoms)
            source.Add(new PlacedGlyph(atom, GlyphOf(atom)));
        for (var i = 1; i < source.Count; i++)
            source[i - 1] = Kerned(source[i - 1], source[i]);
    }

    public Vector2 Measure(float maxWidth)
    {
        var width = Break(maxWidth / style.Size + Slack, MustSplitWords(maxWidth)) * style.Size;
        return new Vector2(Math.Min(width, maxWidth), lines.Count * style.LineHeight * style.Size);
    }

    public void Fit(Vector2 box)
    {
        var smallest = style.Size * style.MinScale;
        FontSize = style.Size;
        var splitWords = MustSplitWords(box.X);
        while (!(Fits(box / FontSize, splitWords) || FontSize <= smallest))
            FontSize = Math.Max(FontSize * ShrinkStep, smallest);

        IsClipped = source.Count > 0 && !Fits(box / FontSize, splitWords);
        if (style is { Wraps: true, Align: Align.Center } && !IsClipped && !splitWords)
            Balance(box.X / FontSize + Slack);
        Place(box / FontSize);
    }

    private static PlacedGlyph Kerned(PlacedGlyph left, PlacedGlyph right)
    {
        if (!left.IsLetter || !right.IsLetter || left.Glyph.Font != right.Glyph.Font)
            return left;

        var kerning = Kerning.Between(left.Glyph.Font, left.Atom.Character, right.Atom.Character);
        return left with { Glyph = left.Glyph with { Advance = left.Glyph.Advance + kerning } };
    }

    /// <summary>Narrows the lines as far as their number allows, so that no word is left alone on the last.</summary>
    private void Balance(float width)
    {
        var count = lines.Count;
        for (var widest = Break(width, splitWords: false); widest > 0;)
        {
            var narrower = Break(widest - Slack, splitWords: false);
            if (lines.Count > count || narrower >= widest)
                break;
            (width, widest) = (widest - Slack, narrower);
        }

        Break(width, splitWords: false);
    }

    private FontGlyph GlyphOf(TextAtom atom)
    {
        var category = Rune.GetUnicodeCategory(atom.Character);
        var invisible = category is UnicodeCategory.Control or UnicodeCategory.Format;
        var glyph = Fonts.Find(invisible ? ' ' : atom.Character.Value, style.Weight, atom.Italic);
        var advance = glyph.Advance + style.LetterSpacing * (Rune.IsWhiteSpace(atom.Character) ? 3 : 1);
        var takesRoom = !invisible && glyph.Advance > 0;
        return glyph with { Advance = atom.Sprite is not null ? SpriteAdvance : takesRoom ? advance : 0 };
    }

    /// <summary>Whether a word is too long for a line of its own even at the smallest size.</summary>
    private bool MustSplitWords(float width)
    {
        var ems = width / (style.Size * style.MinScale) + Slack;
        return Break(ems, splitWords: false) > ems;
    }

    private bool Fits(Vector2 box, bool splitWords) =>
        Break(box.X + Slack, splitWords) <= box.X + Slack && lines.Count <= LinesThatFit(box.Y);

    // The leading above the first line and below the last need not fit.
    private int LinesThatFit(float height) => (int)Math.Floor((height + Slack - 1) / style.LineHeight) + 1;

    /// <summary>Fills <see cref="lines"/> and returns the widest one's width.</summary>
    private float Break(float maxWidth, bool splitWords)
    {
        lines.Clear();
        float widest = 0;
        for (var start = 0; start <= source.Count;)
        {
            var line = NextLine(ref start, style.Wraps ? maxWidth : float.PositiveInfinity, splitWords);
            lines.Add(line);
            widest = Math.Max(widest, line.Width);
        }

        return widest;
    }

    private Line NextLine(ref int next, float maxWidth, bool splitWords)
    {
        int start = next, end = start;
        float width = 0;
        Line? toLastSpace = null;
        for (; end < source.Count && source[end].Atom.Character.Value != '\n'; end++)
        {
            var glyph = source[end];
            if (glyph.IsSpace)
            {
                // A sprite stays with the amount before it.
                if (end + 1 == source.Count || source[end + 1].Atom.Sprite is null)
                    toLastSpace = new Line(start, end, width);
            }
            else if (width + glyph.Glyph.Advance > maxWidth && end > start && (splitWords || toLastSpace is not null))
            {
                next = toLastSpace?.End + 1 ?? end;
                return toLastSpace ?? new Line(start, end, width);
            }

            width += glyph.Glyph.Advance;
        }

        next = end + 1;
        return new Line(start, end, width);
    }

    private void Place(Vector2 box)
    {
        placed.Clear();
        var shown = Math.Clamp(LinesThatFit(box.Y), 1, lines.Count);
        var top = (box.Y - shown * style.LineHeight) * style.VerticalAlign.Share();
        var firstBaseline = top + (style.LineHeight + CapHeight) / 2;
        float left = float.MaxValue, right = float.MinValue, baseline = firstBaseline;
        var dots = new PlacedGlyph(new TextAtom(new Rune(Ellipsis)), Fonts.Find(Ellipsis, style.Weight, italic: false));
        for (var i = 0; i < shown; i++)
        {
            var (start, end, width) = lines[i];
            var cut = IsClipped && (width > box.X + Slack || (i == shown - 1 && shown < lines.Count));
            for (width += cut ? dots.Glyph.Advance : 0; cut && width > box.X && end > start; end--)
                width -= source[end - 1].Glyph.Advance;

            baseline = firstBaseline + i * style.LineHeight;
            var x = (box.X - width) * style.Align.Share();
            (left, right) = (Math.Min(left, x), Math.Max(right, x + width));
            for (var at = start; at < end; x += source[at++].Glyph.Advance)
                placed.Add(source[at] with { Origin = new Vector2(x, baseline) });
            if (cut)
                placed.Add(dots with { Origin = new Vector2(x, baseline) });
        }

        var topLeft = new Vector2(left, firstBaseline - CapHeight);
        Ink = Rect.FromMinMax(topLeft * FontSize, new Vector2(right, baseline) * FontSize);
    }

    private readonly record struct Line(int Start, int End, float Width);
}
