/*
 * Compares the rectangles that layout gives to widgets with values worked out by hand, then checks
 * steady frames, drawn pixels and recovery after a failed layout. Coordinates are window pixels
 * with the origin at the bottom left and y pointing up. Several tests change a widget and read its
 * rectangle without stepping the host themselves, so a changed layout has to show at once.
 */
namespace FloppyFray.Engine.Tests;

public sealed class LayoutTests : CanvasTest
{
    [Theory]
    [InlineData(1280, 720, 1160, 650, 100, 50)]
    [InlineData(1920, 1080, 1740, 975, 150, 75)]
    [InlineData(1024, 768, 928, 712, 80, 40)]
    public void An_anchored_widget_keeps_its_corner_when_the_window_changes(
        int screenWidth, int screenHeight, float x, float y, float width, float height)
    {
        // The canvas scales by the smaller of width / 1280 and height / 720. At 1024 x 768 that is
        // 0.8, so the box is 80 x 40 and x = 1024 - 16 - 80 = 928.
        var box = Show(Box(100, 50).At(Anchor.TopRight, -20, -20));
        host.Resize(screenWidth, screenHeight);
        AssertRect(box, x, y, width, height);
    }

    [Fact]
    public void A_row_shares_spare_room_by_weight_and_closes_up_when_a_child_goes()
    {
        Widget first = Box(100, 20), second = Box().Growing(), third = Box(height: 40).Growing(3);
        // Of the 520 inside the padding, 100 and two gaps of 10 go first; the other 400 split 1:3
        // into 100 and 300.
        Show(new Row(spacing: 10) { first, second, third }.Padded(10).Sized(540).At(Anchor.BottomLeft));
        AssertRect(first, 10, 20, 100, 20);
        AssertRect(third, 230, 10, 300, 40);

        first.Active = false;
        second.DestroyNow();
        AssertRect(third, 10, 10, 520, 40);
    }

    [Fact]
    public void A_panel_grows_with_the_text_that_wraps_inside_it()
    {
        var label = new Label("One", new TextStyle { Size = 20, LineHeight = 1.5f, Wraps = true });
        var panel = Show(new Panel(Color.White) { new Column { Box(height: 40), new Row { Box(50, 10), label } } }
            .Padded(16).Sized(200).At(Anchor.Center));
        // Twice the padding of 16, the box, the column's gap and one line of 20 * 1.5 = 30. The
        // longer text needs a line for each word.
        Assert.Equal(32 + 40 + 8 + 30, panel.Size.Y);

        label.Text = "Something somewhere sometimes";
        Assert.Equal(32 + 40 + 8 + 3 * 30, panel.Size.Y);
        Assert.Empty(UIQuery.Audit());
    }

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit_and_widens_them()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Box()).ToList();
        // Three columns need 320 of the 350 and four would need 430, so each of the three widens
        // to (350 - 20) / 3 = 110.
        var grid = Show(new Grid(100, 50, spacing: 10) { cells }.Sized(350).At(Anchor.BottomLeft));
        Assert.Equal(110, grid.Size.Y);
        AssertRect(cells[4], 120, 0, 110, 50);
    }

    [Fact]
    public void A_widget_that_was_moved_by_hand_stays_there_through_the_next_layout()
    {
        var box = Show(Box(10, 10).At(Anchor.BottomLeft.Centered()));
        box.Position = new Vector2(300, 200);
        Show(Box(5, 5));
        AssertRect(box, 295, 195, 10, 10);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_and_lays_nothing_out()
    {
        var probe = new Probe();
        var style = new TextStyle { Outline = 2, Shadow = 2 };
        Show(new Column { probe, new Label("Steady <color=#FF0000>text</color>", style), Box(10, 10) }).Alpha = 0.5f;
        host.Hover(canvas);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(64, 64));
        using var painter = new Painter();
        painter.Begin(surface, Display.Size);

        // Each pass starts the counts afresh, so only the third frame is judged and the first two
        // may fill caches.
        long allocated = 0;
        for (var frame = 0; frame < 3; frame++)
        {
            (probe.Layouts, allocated) = (0, GC.GetAllocatedBytesForCurrentThread());
            host.Step();
            WidgetPainter.Draw(painter, canvas, Matrix3x2.Identity, Color.White);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Assert.Equal((0, 0L), (probe.Layouts, allocated));
    }

    [Fact]
    public void Clipping_and_group_alpha_reach_the_picture()
    {
        var clip = new Widget { Box(400, 400), Box(400, 400) }.Sized(100, 100);
        (clip.ClipsChildren, clip.Alpha) = (true, 0.5f);
        Show(clip);

        var picture = host.Capture();
        // Alpha on each box alone would give 0.75 where the two overlap; 0.5 shows that the group
        // is blended as one.
        Assert.Equal(0.5f, picture[640, 360].R, 0.01f);
        Assert.Equal(0, picture[640, 420].R);
    }

    [Fact]
    public void A_radial_fill_grows_clockwise_from_the_top()
    {
        Show(new Image(Sprite.White, size: 100) { Fill = ImageFill.Radial, FillAmount = 0.25f });
        var picture = host.Capture();
        Assert.Equal([1, 0, 0], new[] { picture[660, 380].R, picture[660, 340].R, picture[620, 380].R });
    }

    [Fact]
    public void A_layout_that_failed_once_does_not_freeze_the_canvas()
    {
        var broken = new Broken();
        canvas.Add(broken);
        Assert.Throws<NotSupportedException>(canvas.UpdateLayout);
        broken.DestroyNow();

        AssertRect(Show(Box(10, 10).At(Anchor.BottomLeft)), 0, 0, 10, 10);
    }

    private sealed class Broken : Widget
    {
        protected override void ArrangeContent(Rect inner) => throw new NotSupportedException();
    }

    /// <summary>
    /// Inside LayoutTests this name hides the Probe that records callbacks.
    /// </summary>
    private sealed class Probe : Widget
    {
        public int Layouts { get; set; }

        protected override void ArrangeContent(Rect inner) => Layouts++;
    }
}
