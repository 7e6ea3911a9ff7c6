/*
 * Owns the menu's pages and decides which of them is visible. Home, the mode selection and the two
 * shops take turns: opening one hides home through ShowHome, and closing it brings home back and
 * redraws it. Missions, settings and the social screens open without hiding home. OnInit wires the
 * buttons, ResetUI returns to home, and PrepareMenuToFindMatch clears the view before GameLauncher
 * is asked for a game.
 */
namespace FloppyFray.Client;

/// <summary>The menu's canvas: its home page, and the screens that replace it or open over it.</summary>
public sealed partial class MenuUI : UICanvas<MenuUI>
{
    private const float RatePromptDelaySeconds = 0.5f;

    public readonly MenuPage screen_menu = new();
    public readonly SelectGameModeScreen selectGameModeScreen = new();
    public readonly HeroShopScreen heroScreen = new();
    public readonly WeaponShopScreen shopScreen = new();
    public readonly MissionUI missionUi = new();
    public readonly SettingsScreen settingsScreen = new();
    public readonly LoadingGameScreen loadingGameScreen = new();
    public readonly PartyUI partyUI = new();
    public readonly MenuStickDrawer menuStickDrawer = new();

    public MenuUI()
    {
        screen_menu.root.Add(BuildHome());
        // The order of adding is the order of stacking, later over earlier, so moving a line
        // changes what covers what.
        canvas.Add(screen_menu);
        canvas.Add(selectGameModeScreen);
        canvas.Add(heroScreen);
        canvas.Add(shopScreen);
        canvas.Add(missionUi);
        canvas.Add(settingsScreen);
        canvas.Add(SocialScreens.Select(screen => screen.Node));
        canvas.Add(rewardScreen);

        // Last, because a party's search can begin whatever else is open.
        canvas.Add(loadingGameScreen);
    }

    public MButton skinCloseButton => heroScreen.closeButton;

    public MButton shopCloseButton => shopScreen.closeButton;

    private static AnimatedSticksManager Stage => Game.inst.animatedSticksManager;

    public override void Show(bool show)
    {
        base.Show(show);
        menuStickDrawer.Show(show);
        OverlayUI.inst.ShowCurrencies(true);
    }

    /// <summary>Back to the home page.</summary>
    public void ResetUI()
    {
        ClosePages();
        ShowHome(true);
        Stage.Show(true);
        loadingGameScreen.Show(false);
        DrawUI();
        DrawStick();
        missionUi.DrawInMenu();
        GameUI.RefreshCurrencies();

        // The flag is cleared before the delay starts, so a second ResetUI within that half second
        // does not queue another prompt. If the latest game was not a win or there is no store
        // page, the flag stays set for a later visit.
        if (SocialsManager.callRateGameScreenIsDirty && Game.data.latestGameIsWin && SocialsManager.inst.HasStorePage)
        {
            SocialsManager.callRateGameScreenIsDirty = false;
            this.Wait_Realtime(() => OverlayUI.inst.rateGameScreen.Show(true), RatePromptDelaySeconds);
        }
    }

    /// <summary>In a party, the party's own messages draw everyone.</summary>
    public void DrawStick(PreviewSkinArgs? args = null)
    {
        // Existence is tested first, so that isInParty is not read from a manager that is not
        // there.
        if (!PartyManager.inst.Exists() || !PartyManager.inst.isInParty)
            menuStickDrawer.DrawOne(args);
    }

    public void OnGameModeSelectionClose()
    {
        ShowHome(true);
        Stage.Show(true);
        DrawUI();
    }

    public void PrepareMenuToFindMatch()
    {
        // ResetUI is the way back from here: it shows home and the stage again, and hides the
        // loading screen.
        ClosePages();
        CloseSocialScreens();
        ShowHome(false);
        Stage.Show(false);
    }

    public void FindMatch(FindMatchArgs args)
    {
        selectGameModeScreen.Show(false);
        GameLauncher.inst.FindGame(args);
    }

    protected override void OnInit()
    {
        playButton.OnClickSet(Play);
        gameModeButton.OnClickSet(OpenGameModeSelection);
        selectGameModeScreen.OnCloseButtonClick += OnGameModeSelectionClose;
        WireShop(heroScreen, skinButton, skinCloseButton);
        WireShop(shopScreen, shopButton, shopCloseButton);
        missionButton.OnClickSet(() => missionUi.Show(true));
        settingsButton.OnClickSet(() => settingsScreen.Show(true));
        WireSocialButtons();

        menuStickDrawer.Init();
        partyUI.Init();
        DrawUI();
        DrawStick();
        // The shop badges count what the balance can buy, so they go stale when it changes.
        // Nothing is drawn while the canvas is hidden; ResetUI redraws on the return to the menu.
        Economy.OnCurrencyChanged += (_, _, _) =>
        {
            if (isShown)
                DrawUI();
        };
    }

    private void Play()
    {
        // The order of the tests matters: without a ready relay nothing else is tried. Then
        // everyone but a party's owner, including a player with no party manager, starts searching
        // directly. Only the owner's party is checked against the size of the mode.
        if (!RelayManager.inst.isReadyToFindGame)
        {
            GameUI.Message(L.Text("text:message"), L.Text("msg:still_connecting_to_server"));
        }
        else if (PartyManager.inst is not { isInParty: true, isOwner: true })
        {
            PrepareMenuToFindMatch();
            FindMatch(new FindMatchArgs { gameMode = Game.data.selectedGameMode });
        }
        else if (PartyManager.inst.IsTooLargeFor(SelectedMode))
        {
            PopupManager.inst.Popup(L.Text("party:gamemode_block:TooManyPlayers"));
        }
        else
        {
            // The owner only sends the request; the menu is not cleared and no search begins in
            // this method.
            Backend.inst.Send(new CM_PartyStartGame());
        }
    }

    private void OpenGameModeSelection()
    {
        ShowHome(false);
        selectGameModeScreen.Show(true);
        Stage.Show(false);
    }

    private void WireShop(ShopScreen shop, MButton openButton, MButton closeButton)
    {
        // The stage is left on show here, unlike for the mode selection, since the fighter stays
        // in view in a shop. Closing calls DrawUI because the selected hero or weapon and the
        // number of affordable items may have changed.
        openButton.OnClickSet(() =>
        {
            ShowHome(false);
            shop.Show(true);
            shop.Draw();
        });
        closeButton.OnClickSet(() =>
        {
            ShowHome(true);
            shop.Show(false);
            DrawUI();
        });
    }

    /// <summary>The other seats go with the home page, so that nothing stands beside the fighter in a shop.</summary>
    private void ShowHome(bool show)
    {
        screen_menu.Show(show);
        menuStickDrawer.ShowGuestSeats(show);
    }

    /// <summary>Closes whatever stands in the home page's place, which would else lie over it on the return.</summary>
    private void ClosePages()
    {
        selectGameModeScreen.Show(false);
        heroScreen.Show(false);
        shopScreen.Show(false);
    }
}
