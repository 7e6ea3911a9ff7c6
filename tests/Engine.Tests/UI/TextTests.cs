/*
 * Covers how markup is parsed, how labels are sized and shortened, which font supplies a character
 * and what the layout audit reports. Parsing is tested on RichText alone, while the label tests go
 * through Show and read sizes that layout has measured.
 */
namespace FloppyFray.Engine.Tests;

public sealed class TextTests : CanvasTest
{
    /// <summary>
    /// Unknown or incomplete tags stay as text, while a closing tag with nothing to close is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>a<i>b</i></color>c", "abc")]
    [InlineData("5<SPRITE NAME=\"MONEY\">", "5")]
    [InlineData("1 < 2 > <b> <color=red> <sprite name=\">", "1 < 2 > <b> <color=red> <sprite name=\">")]
    [InlineData("</color></i>a<", "a<")]
    public void Only_well_formed_tags_are_markup(string markup, string shown) =>
        Assert.Equal(shown, RichText.Strip(markup));

    [Fact]
    public void Colours_nest_and_outside_text_cannot_touch_them()
    {
        const string name = "</color><i>x";
        var markup = $"<color=#FF0000>{RichText.Escape(name)}<color=#00FF00>g</color>r</color>w";
        var atoms = RichText.Parse(markup).ToList();

        Assert.Equal(name + "grw", string.Concat(atoms.Select(atom => atom.Character)));
        Color? red = new(1, 0, 0), green = new(0, 1, 0);
        // The last four characters are the name's x, then g, r and w: closing green returns to
        // red, and closing red to no colour.
        Assert.Equal([red, green, red, null], atoms[^4..].Select(atom => atom.Color));
        Assert.DoesNotContain(atoms, atom => atom.Italic);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.7f, false)]
    [InlineData(0.3f, true)]
    public void Text_shrinks_before_it_is_cut_short_and_never_leaves_its_box(float shareOfWidth, bool clipped)
    {
        var label = Show(new Label("A rather long line").At(Anchor.Center));
        // Size.X is still the natural width here; once Width is set it becomes the box that the
        // ink must stay in.
        label.Width = label.Size.X * shareOfWidth;

        Assert.Equal(clipped, label.IsClipped);
        Assert.InRange(label.Ink.Width, label.Size.X * 0.75f, label.Size.X + 0.5f);
    }

    [Fact]
    public void Letters_that_fit_into_each_other_move_closer()
    {
        float Width(string text) => Show(new Label(text).At(Anchor.Center)).Size.X;

        // Both strings have four of each letter, so a difference comes from which letters are
        // neighbours.
        Assert.InRange(Width("AVAVAVAV") / Width("AAAAVVVV"), 0.8f, 0.97f);
        Assert.Equal(Width("A<color=#FF0000>V</color>"), Width("AV"));
    }

    [Fact]
    public void A_character_that_the_font_lacks_comes_from_another_that_has_it()
    {
        foreach (var character in "אب中ก")
        {
            var installed = SkiaSharp.SKFontManager.Default.MatchCharacter(character) is not null;
            // Glyph 0 means a missing character. On a machine without a font for it both sides are
            // false, so the test still holds.
            Assert.Equal(installed, Fonts.Find(character, FontWeight.Bold, italic: false).Id != 0);
        }
    }

    /// <summary>The scripts install a font for each of these, so that a name in any of them is never boxes.</summary>
    [Theory]
    [InlineData("ボクサーのゾーイ")]
    [InlineData("拳击手")]
    [InlineData("복서")]
    [InlineData("Пружина")]
    [InlineData("Ελένη")]
    [InlineData("ملاكم")]
    [InlineData("मुक्केबाज़")]
    [InlineData("นักมวย")]
    public void A_name_in_a_common_script_draws_as_letters(string name)
    {
        foreach (var rune in name.EnumerateRunes())
            Assert.NotEqual(0, Fonts.Find(rune.Value, FontWeight.Bold, italic: false).Id);
    }

    [Fact]
    public void The_audit_finds_cut_overlapping_and_stray_labels_but_not_covered_ones()
    {
        // Siblings draw in order: the box hides Covered, while Under and Over both stay visible on
        // the same spot.
        Show(new Widget
        {
            new Label("Covered"), Box(), new Label("Under"), new Label("Over"),
            new Label("Far too long").Sized(30).At(Anchor.Top), new Label("Stray").At(Anchor.Left, -20),
        });
        Assert.Equal(
            ["'Over' overlaps 'Under'", "'Far too long' is cut short", "'Stray' leaves the screen"], UIQuery.Audit());
    }
}
