/*
 * Walks through the main menu by clicking buttons and reading the texts on the screen, and checks
 * what a match changes there. Each test builds its own driver, so the saved profile or the missing
 * server it needs is in place before the menu first draws. PressPlay goes from the menu into a
 * running match and LeaveMatch comes back, after which the same widgets are looked at again.
 */
using static FloppyFray.Client.Tests.MenuPlay;

namespace FloppyFray.Client.Tests;

public sealed class MainMenuTests
{
    [Fact]
    public void Escape_leads_home_from_every_screen()
    {
        using var game = new GameDriver();
        (string Button, string Sign)[] screens =
        [
            ("Change mode", "Choose a mode"),
            ("Heroes", "Hero:Default"),
            ("Weapons", "Weapon:Sword_0"),
            ("Current mission", L.Text("mission:hint")),
            ("Settings", "Music volume"),
        ];

        foreach (var (button, sign) in screens)
        {
            // The sign has to be a text that the home screen lacks, because its going away is what
            // proves that Escape closed the screen.
            game.Click(button);
            game.WaitUntil($"'{sign}' shows", () => game.Shows(sign));
            game.Press(Key.Escape);
            game.WaitUntil($"'{sign}' is gone", () => !game.Shows(sign));
            Assert.True(game.Shows("PLAY") && game.Shows("Invite") && Stage.camera.Enabled);
        }
    }

    [Fact]
    public void Play_starts_the_chosen_mode_and_the_stage_is_away_until_the_return()
    {
        using var game = new GameDriver();
        game.Click("Change mode");
        Assert.False(game.Shows("Sandbox"));
        game.Click("Soccer");

        game.PressPlay();
        Assert.Equal(GameModeType.Soccer, SimulationManager.inst.gameModeType);
        // The fighters on the podiums must stop while the match runs; seat 0 is checked to run
        // again after the return.
        Assert.False(MenuUI.inst.menuStickDrawer.IsRunning);

        game.LeaveMatch();
        Assert.True(game.Shows("Soccer") && Seats[0]!.IsRunning && Stage.camera.Enabled);
    }

    [Fact]
    public void Play_before_the_server_answers_says_so_and_leaves_the_menu_as_it_is()
    {
        using var game = new GameDriver(Offline);

        // A bare click instead of PressPlay, which would go on to wait for a room that cannot come
        // without a server.
        game.Click("PLAY");

        game.WaitUntil("the message shows", () => game.Shows(L.Text("msg:still_connecting_to_server")));
        Assert.True(MenuUI.inst.screen_menu.isOpened);
    }

    [Theory]
    [InlineData((GameModeType)99)]
    [InlineData(GameModeType.Dev)]
    public void Saved_choices_that_are_not_on_offer_give_way_to_the_defaults(GameModeType mode)
    {
        // Hero and weapon are unusable in both cases and only the mode differs, so each case
        // checks all three fallbacks: Duel, the default hero and the first sword.
        using var game = new GameDriver(new GameSetup
        {
            Profile = p =>
                (p.selectedHero, p.selectedWeapon, p.selectedGameMode) = ((HeroType)99, WeaponType.None, mode),
        });

        Assert.True(game.Shows("Duel") && Seats[0].Wears("weapons/sword_0"));
        Assert.Equal(HeroType.Default, Game.data.selectedHero);
    }

    [Fact]
    public void A_mission_finished_in_a_match_is_claimed_once_and_replaced_after_the_cooldown()
    {
        using var game = new GameDriver(new GameSetup
        {
            Profile = profile => profile.missionSlots =
            [
                new()
                {
                    // One slot holds a mission and two are cooling down, which the menu shows as
                    // 2/3. The target of 2 gives the 0/2 below, and the reward of 70 is the
                    // balance expected after the claim.
                    currentMissionUID = "BasicStatMission_Jump",
                    currentMissionDataJson = """{"targetValue":2,"reward":70}""",
                },
                new() { lastCompleteTime = DateTime.UtcNow.AddMinutes(45) },
                new() { lastCompleteTime = DateTime.UtcNow.AddMinutes(45) },
            ],
        });
        var badge = MenuUI.inst.missionUi.missionsNotification.rootT;
        Assert.True(game.Shows("Jump 2 times") && game.Shows("0/2") && game.Shows("2/3") && !badge.Active);

        game.PressPlay();
        var pilot = new Autopilot(game);
        // Ends when the mission can be claimed and not after a fixed number of jumps, so a jump
        // that does not count only costs another round.
        pilot.Repeat("jump until done", () => MissionManagerSO.inst.GetClaimableMissionsCount() == 1, () =>
        {
            pilot.Jump();
            game.Host.Advance(0.5f);
        });
        game.LeaveMatch();
        Assert.True(badge.Active);
        game.WaitUntil("the loading screen has faded", () => !OverlayUI.inst.loadingScreenGroup.Active);
        game.Click("Missions");
        game.Click("Claim");
        Assert.Equal((70, false, false), (Money, game.Shows("Claim"), badge.Active));
        // The cooldown is about half an hour and the other two slots count from 45 minutes ahead,
        // which leaves about 75 minutes, shown as 01:1 and further digits.
        Assert.Contains(UIQuery.Texts, text => text.StartsWith("01:1"));

        game.Restart();
        Assert.Equal(70, Money);
        game.WaitUntil("the widget counts down", () => UIQuery.Texts.Any(text => text.StartsWith("29:5")));
        // Moves the clock on by one cooldown. The claimed slot fills again while the other two
        // still have about 45 minutes to go, so 2/3 is back.
        game.Host.Epoch += MissionManagerSO.inst.Cooldown;
        game.WaitUntil("a new mission shows", () => game.Shows("2/3"));
    }
}
