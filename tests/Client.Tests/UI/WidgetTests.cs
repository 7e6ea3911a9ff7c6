/*
 * Exercises single widgets with simulated pointer, wheel and key input on a 1920 by 1080 screen.
 * Show puts a widget on the inherited canvas and steps the host once, so that it is laid out
 * before its rectangles are read or clicked. Tests then send input, let animations run with Settle
 * or Advance, and compare widget state or the log. Positions are in screen pixels while widget
 * sizes are in units of 1.5 pixels, so expected values often convert between the two.
 */
namespace FloppyFray.Client.Tests;

public sealed class WidgetTests() : KitTest(new GameSetup { Width = 1920, Height = 1080 })
{
    private static readonly Vector2 Middle = new(960, 540);

    // The drags cover 76.8 and 115.2 pixels, so the distance at which a press stops being a click
    // lies between them.
    [Theory]
    [InlineData(0.04f, true)]
    [InlineData(0.06f, false)]
    public void A_button_ignores_a_press_that_travelled_but_always_comes_back_up(float shareOfScreen, bool clicks)
    {
        var button = Show(new MButton("Go").Sized(400).OnClickSet(() => log.Add("click")));
        var end = Middle + new Vector2(shareOfScreen * 1920, 0);
        // Without a release the button stays held, which lets its pressed scale of 0.95 be seen.
        Host.Drag(Middle, end, release: false);
        Assert.Equal((true, 0.95f), (button.isPressed, button.rootT.LocalScale.X));

        // The extra move takes the pointer off the button, so no hover tint is left when the
        // colour is compared with white.
        Host.Send(InputEvent.MouseUp(MouseButton.Left, end), InputEvent.MouseMove(Vector2.Zero));
        Settle();
        Assert.Equal((clicks, Vector2.One, Color.White), (log.Count == 1, button.rootT.LocalScale, button.rootT.Tint));
    }

    [Fact]
    public void A_button_that_is_not_interactable_lets_clicks_and_keys_through()
    {
        // Both buttons share the spot and the Enter key, so the log tells which of them got the
        // input: one entry for the click, one for the key.
        Show(new MButton("Behind").Sized(200).OnClickSet(() => log.Add("behind")).WithKey(Key.Enter));
        var front = Show(new MButton("Front").Sized(200).OnClickSet(() => log.Add("front")).WithKey(Key.Enter));
        front.SetInteractable(false);
        Host.Click(Middle);
        Host.Press(Key.Enter);
        Assert.Equal(["behind", "behind"], log);
    }

    [Fact]
    public void A_list_follows_the_pointer_and_the_wheel_and_stops_at_its_ends()
    {
        // Ten rows of 100 units in a view of 400 leave 600 units to scroll.
        var list = List(rows: 10);
        Host.Drag(Middle, Middle + new Vector2(0, 300));

        // The first tenth of the drag only crosses the threshold, and a unit is a pixel and a half.
        Assert.Equal(270 / 1.5f, list.Offset, 0.1f);

        // Fifty notches are far more than the list has left; after the glide, the lower edges of
        // content and view must meet, and so must those of the scrollbar and its fill.
        Host.Scroll(list, notches: -50);
        game.Advance(1);
        Assert.Equal(list.viewT.WorldRect.Y, list.contentT.WorldRect.Y, 0.1f);
        Assert.Equal(list.scrollbarT.WorldRect.Y, list.scrollbarFillT.WorldRect.Y, 0.1f);

        // A drag much longer than the content has to stop at exactly 0.
        Host.Drag(Middle, Middle - new Vector2(0, 5000));
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void A_list_that_shrinks_until_it_fits_returns_to_its_start_and_stays_there()
    {
        var list = List(rows: 10);
        // The offset is held to the end of the list, so the shrinking starts from a scrolled
        // position.
        list.Offset = float.MaxValue;
        // Four rows of 100 units remain, which just fill the 400 of the view, so the drag that
        // follows has nothing to move.
        foreach (var row in list.contentT.Children.Skip(4))
            row.Active = false;
        Host.Drag(Middle, Middle + new Vector2(0, 200));

        Assert.Equal((0, Anchor.Fill, false), (list.Offset, list.scrollbarFillT.Anchor, list.scrollbarT.Active));
    }

    [Fact]
    public void A_slider_moves_in_steps_and_reports_once_on_release()
    {
        var slider = Show(new MSlider().Sized(400));
        slider.OnValueChanged += value => log.Add($"{value * 10:F0}");
        var track = slider.fillRectT.WorldRect;
        // The pointer ends at 0.68 of the track and well off it sideways; the value still follows
        // and drops to the tenth below, 0.6, logged as "6".
        Host.Drag(track.WithPivot(new(0.05f, 0.5f)), track.WithPivot(new(0.68f, 3)));
        // Going past the end, to 1.2, is held at 1 and logged as "10". Two entries for two drags
        // show that moves in between are not reported.
        Host.Drag(track.Center, track.WithPivot(new(1.2f, 0.5f)));
        Assert.Equal(["6", "10"], log);
    }

    [Fact]
    public void A_slider_ticks_once_for_each_step()
    {
        var track = Show(new MSlider().Sized(400)).fillRectT.WorldRect;
        Host.Send(InputEvent.MouseDown(MouseButton.Left, track.WithPivot(new(0.05f, 0.5f))));
        // 0.15 and 0.16 fall in the same tenth and tick once between them; 0.25 and 0.35 tick once
        // each, which makes three.
        foreach (var share in new[] { 0.15f, 0.16f, 0.25f, 0.35f })
            Host.Send(InputEvent.MouseMove(track.WithPivot(new(share, 0.5f))));

        var playing = Scenes.FindAll<MSoundInstance>().Select(sound => sound.soundPlayer.source.Clip!.Name);
        Assert.Equal(["slider_down_0", .. Enumerable.Repeat("slider_step_0", 3)],
            playing.Where(name => name.StartsWith("slider")).Order().ToArray());
    }

    [Fact]
    public void A_toggle_and_a_dropdown_report_what_was_chosen()
    {
        var dropdown = new UIDropdown(new DropdownOption("One", 1), new DropdownOption("Two", 2));
        var toggle = new MToggle { OnToggle = on => log.Add($"{on}") };
        dropdown.OnSelect = data => log.Add($"{data}");
        Show(new Column { toggle, dropdown }.At(Anchor.Center));
        Host.Click(toggle);
        Host.Click(toggle);
        // The closed dropdown shows its current option, so clicking "One" opens it and "Two" can
        // then be picked.
        Host.Click("One");
        Host.Click("Two");

        Assert.Equal(["True", "False", "2"], log);
        Assert.True(game.Shows("Two") && !game.Shows("One"));
        // No option carries 3, and the selection must log an error that names the type and the
        // value.
        game.ExpectErrors("dropdown option to select with data (Int32)3", () => dropdown.SelectOptionByData(3));
    }

    // The button comes to rest 63 pixels from the nearest edge and keeps its other coordinate: a
    // drop at (960, 1058.4) rests at (960, 1017), one at (38.4, 648) at (63, 648).
    [Theory]
    [InlineData(0.5f, 0.98f, 960, 1080 - 63)]
    [InlineData(0.02f, 0.6f, 63, 648)]
    public void A_long_press_drags_a_floating_button_to_an_edge_without_clicking(float x, float y, int restX, int restY)
    {
        var button = MButton.Icon("star").At(Anchor.Center).OnClickSet(() => log.Add("click"));
        button.Node.Attach(new UIDragable());
        Show(button);
        game.Advance(1);

        var drop = new Vector2(x, y) * Display.Size;
        Host.Send(InputEvent.MouseDown(MouseButton.Left, button.Node.Position));
        // Holding still for half a second is what turns the press into a drag; the release then
        // drops the button at a new place.
        game.Advance(0.5f);
        Host.Send(InputEvent.MouseUp(MouseButton.Left, drop));
        game.Advance(1);
        Assert.Equal(new Vector2(restX, restY), Vector2.Round(button.Node.Position));

        // The single log entry comes from this click, which proves that the drag logged none and
        // that the button still works after it.
        Host.Click(button);
        Assert.Equal(["click"], log);
    }

    [Fact]
    public void A_shine_that_is_switched_off_finishes_its_sweep_and_starts_no_other()
    {
        var image = Show(Theme.Icon("star", 64));
        var effect = image.Attach(new UIEffect());
        effect.EnableShineAnimation(true);
        // Halfway through the sweep, the band should be near the middle of the image.
        game.Advance(effect.shineOptions.duration / 2);
        Assert.InRange(image.Shine.Position, 0.4f, 0.6f);

        effect.EnableShineAnimation(false);
        // A sweep ends at 1 plus the band's width, where the band is wholly past the edge.
        game.WaitUntil("the band has left", () => image.Shine.Position == 1 + image.Shine.Width);
        // Running into the timeout is the wanted result: the position never falls below 1 again,
        // so no new sweep began.
        Assert.Throws<TimeoutException>(() => Host.StepUntil(() => image.Shine.Position < 1, "another sweep", 4));
    }

    [Fact]
    public void A_sheet_closes_by_Escape_and_by_its_background_but_not_by_its_card()
    {
        var screen = Show(new Sheet());
        screen.OnCloseButtonClick += () => log.Add("button");
        screen.OnShowEvent += shown => log.Add($"{shown}");
        screen.Show(true);
        // This click lands on the card and logs nothing. Escape then logs "button" and "False",
        // while the later click on the background logs "False" alone.
        Host.Click(Middle);
        Host.Press(Key.Escape);
        screen.Show(true);
        Host.Click(Vector2.One);
        Assert.Equal(["True", "button", "False", "True", "False"], log);
    }

    // Rows are 100 units high with no spacing or margin, so the content is exactly rows * 100
    // units long in a view of 400.
    private MScrollRect List(int rows)
    {
        var content = new Column(spacing: 0);
        content.Add(Enumerable.Range(0, rows).Select(_ => new MButton("Row", height: 100).Node));
        return Show(new MScrollRect(content, Axis2D.Y, contentAutoSizeMargin: 0).Sized(300, 400));
    }

    private sealed class Sheet : MScreen
    {
        public Sheet() => SetFrame(ScreenFrame.Sheet("Sheet", new Widget(), height: 400));
    }
}
