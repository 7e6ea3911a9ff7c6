/*
 * Shows the TextEditor that its field changes, by comparing the editor with what was last shown
 * instead of listening for events. Refresh runs first in both Draw and IndexAt, and lays the line
 * out again only when the text differs. OffsetOf then turns text indices into distances along that
 * line, which place the caret, the selection and the scroll, and let IndexAt find the index under
 * a pointer.
 */
using System.Globalization;
using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Draws a text field's line, selection and caret, scrolled so that the caret stays in sight.</summary>
internal sealed class TextFieldView(TextEditor editor, TextStyle style, string placeholder) : Widget
{
    private const float CaretWidth = 2.5f;
    private const float BlinkSeconds = 1.1f;
    private const float FaintAlpha = 0.35f;
    private const float Unbounded = 1e6f;

    // Scratch for drawing: each thread has its own, since hosts on several threads may draw at once.
    [ThreadStatic]
    private static SKPaint? paint;

    private static SKPaint ScratchPaint => paint ??= new() { IsAntialias = true };

    private readonly TextLayout layout = new();
    private readonly TextPainter runs = new();
    /// <summary>
    /// Null until the first Refresh, so that even an empty text gets its placeholder laid out.
    /// </summary>
    private string? shownText;
    private int shownCaret;
    private double caretMovedAt;
    private float scroll;

    public bool ShowsCaret { get; set; }

    /// <summary>The boundary between characters that is nearest to a point of the screen.</summary>
    public int IndexAt(Vector2 screenPoint)
    {
        Refresh();
        var x = ScreenToLocal(screenPoint).X - Rect.X + scroll;
        // Candidates are the starts of text elements and the end of the text, so the caret cannot
        // land inside a surrogate pair. Of two equally near, the earlier wins.
        return StringInfo.ParseCombiningCharacters(editor.Text).Append(editor.Text.Length)
            .MinBy(index => Math.Abs(OffsetOf(index) - x));
    }

    internal override void Draw(Painter painter, Color tint)
    {
        Refresh();
        var box = LaidOutRect;
        float caret = OffsetOf(editor.Caret), room = Math.Max(box.Width - CaretWidth, 0);
        // Takes back scroll that shortened text no longer needs; the clamp then moves just far
        // enough to show the caret. With room 100, text 300 wide, caret at 250 and scroll 0, it
        // gives 150. Room is at least 0, or Math.Clamp would throw.
        scroll = Math.Min(scroll, Math.Max(OffsetOf(editor.Text.Length) - room, 0));
        scroll = ShowsCaret ? Math.Clamp(scroll, caret - room, caret) : 0;

        painter.Canvas.Save();
        painter.Canvas.ClipRect(box.ToSkia());
        var faint = style.Color.WithAlpha(FaintAlpha);
        if (ShowsCaret)
            DrawBar(painter, OffsetOf(editor.Start), OffsetOf(editor.End), faint * tint);

        var topLeft = new Vector2(box.X - scroll, box.Center.Y + style.Size * style.LineHeight / 2);
        runs.Draw(painter, topLeft, style, editor.Text.Length > 0 ? style.Color : faint, tint, null);
        // Time counts from the last caret move, so the caret is lit for the first 0.55 seconds
        // after it.
        if (ShowsCaret && (Time.UnscaledNow - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
            DrawBar(painter, caret, caret + CaretWidth, style.Color * tint);
        painter.Canvas.Restore();
    }

    protected override Vector2 MeasureContent(float maxWidth) => new(0, style.Size * style.LineHeight);

    private void DrawBar(Painter painter, float from, float to, Color color)
    {
        var (box, height) = (LaidOutRect, style.Size * style.LineHeight);
        ScratchPaint.Color = color.ToSkia();
        painter.Canvas.DrawRect(box.X - scroll + from, box.Center.Y - height / 2, to - from, height, ScratchPaint);
    }

    private void Refresh()
    {
        if (shownCaret != editor.Caret)
            (shownCaret, caretMovedAt) = (editor.Caret, Time.UnscaledNow);
        if (shownText == editor.Text)
            return;

        shownText = editor.Text;
        var atoms = RichText.Literal(shownText.Length > 0 ? shownText : placeholder);
        // Start alignment, no wrapping and a huge box keep the glyphs at full size from x = 0, as
        // OffsetOf assumes.
        layout.SetText(atoms, style with { Align = Align.Start, Wraps = false });
        layout.Fit(new Vector2(Unbounded, style.Size * style.LineHeight));
        runs.Prepare(layout, separately: false);
    }

    private float OffsetOf(int index)
    {
        float ems = 0;
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            // Indices count UTF-16 units, glyphs are runes: index 3 passes a letter and a two-unit
            // emoji. For empty text, index 0 stops before the placeholder's first glyph.
            index -= glyph.Atom.Character.Utf16SequenceLength;
            if (index < 0)
                break;
            ems += glyph.Glyph.Advance;
        }

        return ems * style.Size;
    }
}
