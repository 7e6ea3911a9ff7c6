/*
 * Stages the widgets, dialogs and overlays of the interface. Over puts the sample page and a sum
 * of money on screen before its stage runs, so dialogs and popups are seen against a full
 * background. The loading screen is built without Over and appears on the game as booted.
 */
namespace FloppyFray.Lab.Client;

/// <summary>Every widget, both screen frames, the standard dialogs and the overlay.</summary>
public sealed class KitShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Over("kit-widgets", game =>
        {
            // The hover comes last, so that the pointer rests on the button when the picture is
            // taken.
            game.Click("Duel");
            game.Host.Hover(UIQuery.Get("Hovered"));
        }),
        Over("kit-sheet", _ => KitSamples.Show(KitSamples.Sheet())),
        Over("kit-message", _ => GameUI.Message("Party", "Your party is full. Leave it to join another one.")),
        Over("kit-error", _ => GameUI.Error(GameError.FailedToConnectToTheServer)),
        Over("kit-no-money", _ => GameUI.Dialog_NotEnoughMoney("Frost Axe")),
        Over("kit-yes-cancel", _ => GameUI.Dialog_YesCancel("Buy it?", $"Get Ninja for {MFormat.Money(1500)}?", null)),
        Over("kit-yes-no-cancel", _ => GameUI.Dialog_YesNoCancel("Leave party", "Take your friends along?", _ => { })),
        Over("kit-input-form", game =>
        {
            // The validator accepts whatever is typed, so the text below cannot be refused.
            WindowManager.Open(new W_InputFormData
            {
                title = "Add a friend",
                closeButtonEnabled = true,
                validator = (_, _) => ValidateResult.Succes,
            });
            // Mixes accented, Greek and Chinese letters with a literal tag. The tag is three
            // characters long, as many as the Left presses that follow together with Shift.
            game.Host.Type("Žofie Ωμέγα 小明 <i>");
            game.Press(Key.LeftShift, Key.Left, Key.Left, Key.Left);
        }),
        Over("kit-username", game =>
        {
            WindowManager.Open(new W_EnterUsernameData { startUsername = "Bo" });
            // Submits the two-letter name that the window was opened with.
            game.Press(Key.Enter);
        }),
        Over("kit-overlay", _ =>
        {
            // Several overlays are switched on together, so that one picture shows how they share
            // the screen.
            OverlayUI.inst.noInternetConnectionGroup.Active = true;
            OverlayUI.inst.EnableConnectingToServer(true);
            PopupManager.inst.Popup("Friend request sent");
            PopupManager.inst.Popup(L.Text("share:copied"));
            // The place is a share of the display and so holds at any size: on 1920 by 1080 it is
            // 480, 324.
            OptionsPopupManager.inst.Draw(Display.Size * new Vector2(0.25f, 0.3f),
            [
                new PopupOption { text = "Profile", icon = Sprite.Load("icons/profile") },
                new PopupOption { text = "Remove", icon = Sprite.Load("icons/remove"), buttonColor = Theme.Red },
            ]);
            UIParticles.inst.AddMoneyWithParticles(Display.Size * new Vector2(0.6f, 0.3f), 3000);
        }) with { Setup = new GameSetup { Launch = new LaunchOptions { IsDevMode = true } } },
        new("kit-loading", _ => OverlayUI.inst.ShowLoadingScreen(true)),
    ];

    /// <summary>
    /// The stage runs last, on top of the page and with the money already added. A stage that opens
    /// something therefore finds the sample widgets behind it.
    /// </summary>
    private static Shot Over(string name, Action<GameDriver> stage) => new(name, game =>
    {
        KitSamples.Show(KitSamples.Page());
        OverlayUI.inst.ShowCurrencies(true);
        Economy.inst.AddMoney(12_450);
        stage(game);
    });
}
