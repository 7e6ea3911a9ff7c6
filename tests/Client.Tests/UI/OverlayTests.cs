/*
 * Drives the booted game's overlay at 1920 by 1080 in dev mode and reads the outcome back from its
 * widgets. Tests call the singletons, move game time with Advance, Settle or WaitUntil, and only
 * then look at what is shown. Callbacks report through the inherited log, so a missing or extra
 * call shows up as a wrong list. The last test leaves the booted interface aside and builds a
 * small GameUI from two counting canvases.
 */
namespace FloppyFray.Client.Tests;

public sealed class OverlayTests()
    : KitTest(new GameSetup { Width = 1920, Height = 1080, Launch = new() { IsDevMode = true } })
{
    private static OverlayUI Overlay => OverlayUI.inst;

    // The thousands separators are stripped before parsing, so "3,253" reads as 3253; text that is
    // not a whole number throws.
    private static int ShownMoney => int.Parse(Overlay.moneyText.PlainText.Replace(",", ""));

    [Fact]
    public void Overlapping_fly_ins_count_upwards_in_fives_and_end_on_the_balance()
    {
        Overlay.ShowCurrencies(true);
        UIParticles.inst.AddMoneyWithParticles(new Vector2(100, 100), 3001);
        // The balance is credited at once while the counter still reads 0, because the display
        // waits for the coins to land.
        Assert.Equal((3001, 0), (Money, ShownMoney));

        game.Advance(0.2f);
        UIParticles.inst.AddMoneyWithParticles(new Vector2(1500, 900), 252);
        var shown = new List<int>();
        // The condition also records a sample on each poll, so the list ends with the very value
        // that stopped the wait: 3001 + 252 = 3253.
        game.WaitUntil("the last coin arrives", () =>
        {
            shown.Add(ShownMoney);
            return ShownMoney == 3253;
        });

        Assert.Equal(shown.Order(), shown);
        // The final sample is left out because 3253 is no multiple of five; the steps before it
        // must be.
        Assert.All(shown[..^1], amount => Assert.Equal(0, amount % 5));
        Assert.True(shown.Distinct().Count() > 5);
        Assert.Empty(Scenes.FindAll<CurrencyParticle>());
    }

    [Fact]
    public void A_purchase_shows_at_once_and_is_not_undone_by_coins_in_flight()
    {
        UIParticles.inst.AddMoneyWithParticles(Vector2.Zero, 500);
        Economy.inst.Buy(Currency.Money(123));
        // 500 - 123 = 377 is shown while the coins still fly, and their landing must not add to
        // it.
        Assert.Equal(377, ShownMoney);
        game.Advance(5);
        Assert.Equal(377, ShownMoney);
    }

    [Fact]
    public void Only_the_latest_fade_of_the_loading_cover_finishes()
    {
        Overlay.ShowLoadingScreen(true, () => log.Add("shown"));
        game.Advance(0.1f);
        // This call overtakes the first fade after 0.1 seconds, so the first callback must stay
        // silent even once Settle has run.
        Overlay.ShowLoadingScreen(false, () => log.Add("hidden"));
        Settle();
        Assert.Equal(["hidden"], log);
        Assert.False(Overlay.loadingScreenGroup.Active);
    }

    [Fact]
    public void Each_toast_lasts_three_real_seconds_of_its_own()
    {
        // With game time stopped, only a toast that counts real time can expire.
        Time.Scale = 0;
        PopupManager.inst.Popup("Early");
        game.Advance(1);
        PopupManager.inst.Popup("Late");
        Assert.Empty(UIQuery.Audit());
        // "Early" is now 3.1 seconds old and "Late" 2.1; one more second takes "Late" past its
        // limit too.
        game.Advance(2.1f);
        Assert.True(game.Shows("Late") && !game.Shows("Early"));
        game.Advance(1);
        Assert.False(game.Shows("Late"));
    }

    [Fact]
    public void The_context_popup_stands_on_its_point_stays_on_screen_and_goes_with_a_click_beside_it()
    {
        var popup = OptionsPopupManager.inst;
        PopupOption[] options = [new() { text = "One" }, new() { text = "Two", OnClick = () => log.Add("two") }];
        // This point is 20 pixels from the right edge and 10 from the top, too close for the popup
        // to fit, so it is pushed back until its corner meets the screen's.
        popup.Draw(new Vector2(1900, 1070), options);
        Settle();
        Assert.Equal(new Vector2(1920, 1080), Vector2.Round(popup.popupRectT.WorldRect.Max));

        popup.Draw(new Vector2(700, 300), options);
        Assert.Equal(new Vector2(700, 300), Vector2.Round(popup.popupRectT.WorldRect.WithPivot(new(0.5f, 0))));
        game.Click("Two");
        Assert.Equal(["two"], log);

        Host.Click(Vector2.One);
        Assert.False(game.Shows("One"));
    }

    [Fact]
    public void Holding_the_middle_button_toggles_the_developer_tools_every_three_seconds()
    {
        var button = Overlay.devOverlay.devScreenButton;
        // The button is never released, so one hold passes the three-second mark twice, at 3.1 and
        // 6.2 seconds. Dev mode starts with the tools on, which is why the first toggle turns them
        // off.
        Host.Send(InputEvent.MouseDown(MouseButton.Middle, Vector2.Zero));
        foreach (var isOn in new[] { false, true })
        {
            game.Advance(3.1f);
            Assert.Equal((isOn, isOn), (button.Node.Active, DevUtils.inst.debugConsole.Active));
        }
    }

    [Fact]
    public void One_canvas_shows_at_a_time_and_is_initialised_when_it_first_does()
    {
        var (first, second) = (new Counting(), new Counting());
        var root = new GameUI(first, second);
        root.Node.Spawn();
        root.Init();
        Assert.Equal((true, 1, false, 0), (first.isShown, first.Inits, second.isShown, second.Inits));

        root.ShowCanvas(second);
        // The repeated call must not initialise the canvas again, so Inits stays at 1.
        root.ShowCanvas(second);
        Assert.Equal((false, true, 1), (first.isShown, second.isShown, second.Inits));
    }

    private sealed class Counting : UICanvas<Counting>
    {
        public int Inits { get; private set; }

        protected override void OnInit() => Inits++;
    }
}
