/*
 * Turns the glyphs of a fitted TextLayout into text blobs and sprites once, in Prepare, so that
 * Draw can repeat them cheaply. Draw sets up a space in the font's units with y down, paints the
 * letters there, then places sprites in the caller's own space. Text in the world goes through a
 * TextPicture, which calls back into DrawLetters when it needs a new image. Prepare must run again
 * after the layout changes, since the runs, font size and ink are kept from the last call.
 */
using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Keeps laid-out text as ready-made runs, and draws them with their shadow and outline.</summary>
internal sealed class TextPainter
{
    private const float SpriteSize = 1.2f;

    /// <summary>How far accents and descenders reach beyond the capitals, in ems.</summary>
    private const float Overhang = 0.45f;

    // Scratch for drawing: each thread has its own, since hosts on several threads may draw at once.
    [ThreadStatic]
    private static SKPaint? paint;

    [ThreadStatic]
    private static SKTextBlobBuilder? builder;

    /// <summary>
    /// Made on first use, because an initializer on a ThreadStatic field would run for one thread
    /// only. Round joins keep sharp corners of letters from growing spikes in the outline.
    /// </summary>
    private static SKPaint ScratchPaint => paint ??= new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    private static SKTextBlobBuilder ScratchBuilder => builder ??= new();

    private readonly List<Run> runs = [];
    private float fontSize;
    private Rect ink;
    private TextPicture? picture;

    /// <summary>With <paramref name="separately"/> each glyph is a run of its own, so that it can move.</summary>
    public void Prepare(TextLayout layout, bool separately, bool isInWorld = false)
    {
        Clear();
        (fontSize, ink) = (layout.FontSize, layout.Ink);
        var glyphs = layout.Glyphs;
        // A picture holds its letters in fixed places, so there is none when glyphs move
        // separately. Clear has already disposed of its image, so dropping it here leaks nothing.
        picture = isInWorld && !separately && !glyphs.IsEmpty ? picture ?? new() : null;
        for (int start = 0, end; start < glyphs.Length; start = end)
        {
            // A run lasts while font and colour match its first glyph, and a sprite stands alone.
            // Two white letters, two red ones and a sprite give runs starting at 0, 2 and 4.
            var first = glyphs[start];
            for (end = start + 1; !separately && end < glyphs.Length && SharesRun(first, glyphs[end]);)
                end++;

            if (first.Atom.Sprite is { } name)
                runs.Add(new Run(start, null, null, Sprite.Load(RichText.SpriteFolder + name), first.Origin));
            else
                runs.Add(new Run(start, Blob(glyphs[start..end]), first.Atom.Color, null, default));
        }
    }

    public void Clear()
    {
        foreach (var run in runs)
            run.Blob?.Dispose();
        runs.Clear();
        // The picture checks only density and colours before reusing its image, so without this it
        // would go on showing the old letters.
        picture?.Clear();
    }

    /// <summary>Draws in a box whose top-left corner is given in the painter's current space.</summary>
    public void Draw(Painter painter, Vector2 topLeft, TextStyle style, Color color, Color tint, GlyphOffset? offset)
    {
        var space = painter.Transform;
        var scale = fontSize / Fonts.Em;
        // Applied left to right: font units become the caller's units with y flipped, then move to
        // the corner, then follow the outer transform.
        painter.Transform = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(topLeft) * space;
        if (picture is null)
            DrawLetters(painter.Canvas, style, color, tint, offset);
        else
            picture.Draw(painter, Reach(style), this, style, color, tint);

        painter.Transform = space;
        foreach (var run in runs)
        {
            if (run.Sprite is null)
                continue;

            // Half an advance right of the origin and half a capital's height above the baseline.
            // With origin (2, 1) and font size 20, the centre lies 53 right of the corner and 12.7
            // below it.
            var middle = new Vector2(TextLayout.SpriteAdvance, -TextLayout.CapHeight) / 2 + run.Origin;
            var center = topLeft + new Vector2(middle.X, -middle.Y) * fontSize + (offset?.Invoke(run.Index) ?? default);
            // The longer side becomes 1.2 times the font size: at size 20, a 64 by 32 sprite is
            // drawn 24 by 12.
            var size = run.Sprite.Size / Math.Max(run.Sprite.Size.X, run.Sprite.Size.Y) * SpriteSize * fontSize;
            painter.DrawSprite(run.Sprite, Rect.Centered(center, size), tint.WithAlpha(tint.A * color.A));
        }
    }

    /// <summary>Shadow, outline and fill, in the font's own units.</summary>
    public void DrawLetters(SKCanvas canvas, TextStyle style, Color color, Color tint, GlyphOffset? offset)
    {
        // Outline and shadow shrink with the text.
        var perUnit = Fonts.Em / style.Size;
        ScratchPaint.Style = style.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke is centred on the contour, so only half its width shows outside the letter;
        // hence the doubling.
        ScratchPaint.StrokeWidth = 2 * style.Outline * perUnit;
        ScratchPaint.Color = style.OutlineColor.WithAlpha(style.OutlineColor.A * color.A * tint.A).ToSkia();
        if (style.Shadow > 0)
            DrawRuns(canvas, style.Shadow * perUnit, null, tint, offset);
        if (style.Outline > 0)
            DrawRuns(canvas, 0, null, tint, offset);

        ScratchPaint.Style = SKPaintStyle.Fill;
        // The fill comes last, to cover the inner half of the stroke.
        DrawRuns(canvas, 0, color, tint, offset);
    }

    /// <summary>All that the letters may ScratchPaint, in the font's own units.</summary>
    private SKRect Reach(TextStyle style)
    {
        // Ink spans only the first line's capitals to the last baseline, hence the overhang. With
        // size 24, outline 2 and shadow 3, the margin is about 0.66 em on each side.
        var margin = (Overhang + (style.Outline + style.Shadow) / style.Size) * Fonts.Em;
        var box = Rect.FromMinMax(ink.Min * Fonts.Em / fontSize, ink.Max * Fonts.Em / fontSize);
        return SKRect.Inflate(box.ToSkia(), margin, margin);
    }

    private void DrawRuns(SKCanvas canvas, float drop, Color? fill, Color tint, GlyphOffset? offset)
    {
        foreach (var run in runs)
        {
            if (run.Blob is null)
                continue;
            // Without a fill, the outline colour set by DrawLetters stays for each run. Otherwise
            // a run's own colour wins, but takes on the fill's alpha so that coloured spans fade
            // with the rest.
            if (fill is { } color)
                ScratchPaint.Color = ((run.Color?.WithAlpha(run.Color.Value.A * color.A) ?? color) * tint).ToSkia();

            // Offsets come in the caller's units with y up, so they are rescaled and y is
            // subtracted.
            var shift = (offset?.Invoke(run.Index) ?? default) * (Fonts.Em / fontSize);
            canvas.DrawText(run.Blob, shift.X, drop - shift.Y, ScratchPaint);
        }
    }

    private static bool SharesRun(in PlacedGlyph a, in PlacedGlyph b) =>
        a.Atom.Sprite is null && b.Atom.Sprite is null && a.Glyph.Font == b.Glyph.Font && a.Atom.Color == b.Atom.Color;

    private static SKTextBlob? Blob(ReadOnlySpan<PlacedGlyph> glyphs)
    {
        // One font serves the whole run, which is why SharesRun compares fonts. Build empties the
        // builder for the next run.
        var buffer = ScratchBuilder.AllocatePositionedRun(glyphs[0].Glyph.Font, glyphs.Length);
        for (var i = 0; i < glyphs.Length; i++)
        {
            buffer.Glyphs[i] = glyphs[i].Glyph.Id;
            buffer.Positions[i] = new SKPoint(glyphs[i].Origin.X * Fonts.Em, glyphs[i].Origin.Y * Fonts.Em);
        }

        return ScratchBuilder.Build();
    }

    private readonly record struct Run(int Index, SKTextBlob? Blob, Color? Color, Sprite? Sprite, Vector2 Origin);
}
