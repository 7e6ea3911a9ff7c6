/*
 * Plays one long journey in a single test and checks after a restart that its progress was kept.
 * The order of the steps matters: the tutorial's reward pays for the weapon, and the jump mission
 * is dealt before anything is played, so that it is there to be finished later. The helpers that
 * play or leave a match end in WaitForHome, because the next step needs a clear menu and a relay
 * that is ready.
 */
namespace FloppyFray.Client.Tests;

/// <summary>A new player's first evening, with keys and pointer alone and against the real services.</summary>
public sealed class FirstEveningTests() : GameTest(new GameSetup { IsFirstRun = true })
{
    // Searches the slots anew at each read and is null while none of them holds a jump mission.
    private static MissionSlot? JumpMission =>
        Game.data.missionSlots.Find(slot => slot.runtimeMission is BasicStatMission { targetStat: MissionStat.Jump });

    [Fact]
    public void All_that_is_learnt_won_and_bought_is_there_after_quitting_in_mid_match()
    {
        DealAJumpMission();
        TakeTheTutorial();
        var weapon = BuyTheCheapestWeapon();
        foreach (var (mode, width, height) in new[]
        {
            (GameModeType.Duel, 1280, 720),
            (GameModeType.Deathmatch, 1024, 768),
            (GameModeType.GemRush, 1920, 1080),
            (GameModeType.Soccer, 800, 600),
        })
        {
            Choose(mode);
            game.PressPlay();
            // The size changes after play was pressed, so the layout has to follow while the match
            // is on its way or running.
            game.Host.Resize(width, height);
            PlayToTheEnd(mode);
        }

        // No mode is chosen here, so this is Soccer again, the last of the loop. That is also why
        // the menu must show Soccer after the restart.
        game.PressPlay();
        JumpUntilTheMissionIsDone();
        LeaveTheMatch();
        var slot = ClaimTheMission();

        // The restart comes three seconds into a match, so nothing that is checked below can
        // depend on a match having ended.
        game.PressPlay();
        game.Advance(3);
        var before = (Money, Game.data.totalKills, Game.data.totalGamesPlayed.Value, Game.data.accountID);
        game.Restart();

        Assert.True(Game.isInMenu && game.Shows(TutorialPupil.Name) && game.Shows("Soccer"));
        Assert.Equal(before, (Money, Game.data.totalKills, Game.data.totalGamesPlayed.Value, Game.data.accountID));
        Assert.True(Game.data.missionSlots[slot].isOnCooldown);
        Choose(GameModeType.Duel);
        game.PressPlay();
        var frame = SimulationManager.frame;
        // Reads the weapon from the fighter in the running match, which shows that the purchase
        // reaches the simulation and not just the profile.
        Assert.Equal(weapon, frame.Get<Stickman>(game.LocalFighter.view.entity).GetActor(frame).info.weaponType);
    }

    // The one thing not left to luck: a player who does not aim cannot count on finishing any other mission.
    private static void DealAJumpMission()
    {
        while (JumpMission is null)
        {
            Game.data.missionSlots[0].runtimeMission?.OnComplete();
            Game.data.missionSlots[0].Empty();
            // If no mission can be generated the test fails here, where the loop would otherwise
            // never end.
            Assert.True(MissionManagerSO.inst.TryGenerateMissions());
        }
    }

    private void TakeTheTutorial()
    {
        var pupil = new TutorialPupil(game);
        pupil.Arrive();
        pupil.LearnUpTo(TutorialStage.End);
        game.Click("500");
        WaitForHome();
        Assert.Equal(500, Money);
    }

    private WeaponType BuyTheCheapestWeapon()
    {
        var weapon = VemoDB.weaponInfos.Where(each => each.price.amount > 0).MinBy(each => each.price.amount)!;
        // Worked out before the purchase, while Money still holds the full sum. Free weapons are
        // left out above, as they would prove nothing about paying.
        var change = Money - weapon.price.amount;
        foreach (var click in new[] { "Weapons", weapon.itemUniqueID, "Buy" })
            game.Click(click);
        game.WaitUntil("the dialog is gone", () => WindowManager.inst.topWindow is null);
        game.Press(Key.Escape);

        Assert.Equal((weapon.weaponType, change), (Game.data.selectedWeapon, Money));
        return weapon.weaponType;
    }

    private void Choose(GameModeType mode)
    {
        game.Click("Change mode");
        game.Advance(0.5f);
        game.Click(VemoDB.FindGameMode(mode)!.nameLocalized);
    }

    private void PlayToTheEnd(GameModeType mode)
    {
        Assert.Equal(mode, SimulationManager.inst.gameModeType);
        Assert.IsType<OnlineSession>(SimulationManager.game);
        var moneyBefore = Money;

        new Autopilot(game).PlayToTheEnd();
        game.WaitUntil("the result shows", () => game.Shows("Next"));
        // Has to be read before Next closes the result. A deathmatch pays only for a win, the
        // other modes whatever the outcome.
        var isPaid = mode != GameModeType.Deathmatch || game.Shows(L.Text("outcome:win"));
        game.Click("Next");
        WaitForHome();

        Assert.Equal(isPaid, Money > moneyBefore);
    }

    private void JumpUntilTheMissionIsDone()
    {
        var hands = new Autopilot(game);
        hands.Repeat("jump", () => JumpMission!.runtimeMission!.GetProgressValue() >= 1, () =>
        {
            hands.Jump();
            game.Host.Advance(0.5f);
        });
    }

    private void LeaveTheMatch()
    {
        game.Press(Key.Escape);
        game.Click(L.YES);
        WaitForHome();
    }

    private int ClaimTheMission()
    {
        // The index is noted before claiming, since the caller checks that slot's cooldown
        // afterwards.
        var (slot, moneyBefore) = (Game.data.missionSlots.IndexOf(JumpMission!), Money);
        game.Click("Missions");
        // The matches may have finished other missions too, so every claimable one is collected.
        // Each click must lower the count by exactly one, which also makes the loop end.
        while (MissionManagerSO.inst.GetClaimableMissionsCount() is > 0 and var count)
        {
            game.Click("Claim");
            Assert.Equal(count - 1, MissionManagerSO.inst.GetClaimableMissionsCount());
        }

        game.Press(Key.Escape);
        game.Advance(0.5f);
        Assert.True(Money > moneyBefore);
        return slot;
    }

    private void WaitForHome()
    {
        game.WaitUntil("the menu is in the clear", () => Game.isInMenu && WindowManager.inst.topWindow is null
            && !OverlayUI.inst.loadingScreenGroup.Active);
        // The relay is a real service, so this wait goes by the real clock and not by game time.
        game.WaitInRealTime("the relay's lobby is reached", () => RelayManager.inst.isReadyToFindGame);
    }
}
