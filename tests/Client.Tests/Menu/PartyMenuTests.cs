/*
 * Checks how the menu shows a party made of the local player and of other players who speak to the
 * server over their own connections. Another player either joins the local one with JoinParty or
 * takes the lead with LeadParty, and then acts by sending messages through Master. Their effects
 * arrive in real time, so the tests wait with WaitForSeating, which compares the podiums with a
 * list of expected strings, before they look at buttons and toasts.
 */
using static FloppyFray.Client.Tests.MenuPlay;

namespace FloppyFray.Client.Tests;

/// <summary>
/// The name is fixed because the expected seatings spell it out.
/// </summary>
public sealed class PartyMenuTests() : GameTest(new GameSetup
{
    Profile = profile => profile.username = "Tester",
})
{
    // Turns each podium into a string: a dash for a free one, otherwise the name and the icon's
    // name. Trim drops the space left when there is no icon, so a member who is not ready reads
    // just "Robin".
    private static string[] Seating =>
        [.. Seats.Select(stick => stick is null ? "-" : $"{stick.usernameText.Text} {stick.icon.Sprite?.Name}".Trim())];

    [Fact]
    public void The_owner_sees_members_come_change_and_move_up_and_cannot_start_what_they_do_not_fit()
    {
        using var robin = new OtherPlayer(game);
        using var sasha = new OtherPlayer(game, "Sasha");
        robin.JoinParty();
        sasha.JoinParty();
        // Each of the two messages names one item. The podium must show both in the end, so the
        // second may not undo the hero set by the first.
        sasha.Master.Send(new CM_UpdateInventory(new PlayerInventory { heroID = (int)HeroType.Miner }));
        sasha.Master.Send(new CM_UpdateInventory(new PlayerInventory { weaponID = (int)WeaponType.Pan_0 }));
        sasha.Master.Send(new CM_PartyReady(true));
        WaitForSeating("Tester icons/crown", "Robin", "Sasha icons/ready", "-");
        Assert.True(Seats[2].Wears("heroes/miner") && Seats[2].Wears("weapons/pan_0"));

        game.Click("PLAY");
        game.WaitUntil("a toast refuses", () => game.Shows(L.Text("party:gamemode_block:TooManyPlayers")));
        game.Click("Change mode");
        game.Click("Duel");
        // A click on a mode that is too small for three leaves the screen open, which shows that
        // the choice was not taken.
        Assert.True(MenuUI.inst.selectGameModeScreen.isShown);
        game.Press(Key.Escape);

        robin.Master.Send(new CM_PartyExit());
        // Sasha moves from the third seat to the second and stays ready. The two seats left free
        // account for the two Invite texts.
        WaitForSeating("Tester icons/crown", "Sasha icons/ready", "-", "-");
        Assert.Equal(2, UIQuery.Texts.Count(text => text == "Invite"));
        game.Click("PLAY");
        sasha.Receive<SM_PartyMatchInfo>();
    }

    [Fact]
    public void A_member_who_cannot_change_readiness_before_the_owner_is_back_is_told_why()
    {
        using var robin = new OtherPlayer(game);
        robin.LeadParty();
        game.Click("Click when ready");
        // Robin has to hear of the readiness before starting the game; otherwise the two messages
        // could arrive in either order.
        robin.Receive<SM_OnPartyPlayerReady>();
        robin.Master.Send(new CM_PartyStartGame());
        game.WaitInRealTime("the party has set off", () => PartyManager.inst.isStartingGame);

        // The button reads "Ready!" while the member is ready, so this click tries to take the
        // readiness back. The seat must keep its icon.
        game.Click("Ready!");
        Assert.True(game.Shows(L.Text("party:owner_not_back")));
        WaitForSeating("Tester icons/ready", "Robin icons/crown", "-", "-");

        robin.Master.Send(new CM_PartyMatchEnd());
        game.WaitInRealTime("the member can get ready again", () => game.Shows("Click when ready"));
        WaitForSeating("Tester", "Robin icons/crown", "-", "-");
    }

    [Fact]
    public void A_member_stands_in_front_gets_ready_instead_of_playing_and_is_alone_again_on_leaving()
    {
        using var robin = new OtherPlayer(game);
        robin.LeadParty();
        // The local player has the first seat even when somebody else owns the party.
        WaitForSeating("Tester", "Robin icons/crown", "-", "-");
        Assert.False(game.Shows("PLAY") || game.Shows("Change mode"));

        game.Click("Click when ready");
        WaitForSeating("Tester icons/ready", "Robin icons/crown", "-", "-");
        Assert.True(game.Shows("Ready!"));

        game.Click("exit");
        WaitForSeating("Tester", "-", "-", "-");
        Assert.True(game.Shows("PLAY"));
        Assert.Equal(3, UIQuery.Texts.Count(text => text == "Invite"));
    }

    [Fact]
    public void A_member_s_change_of_hero_reaches_the_party_and_the_shop_closes_when_it_sets_off()
    {
        // Unlocked beforehand, so that the click equips the hero and no purchase comes between.
        Game.data.GetHeroData(HeroType.Ninja).unlocked = true;
        using var robin = new OtherPlayer(game);
        robin.LeadParty();
        game.Click("Click when ready");
        game.Click("Heroes");
        game.Click("Hero:Ninja");
        Assert.Equal((int)HeroType.Ninja, robin.Receive<SM_UpdateInventory>().inventory!.heroID);
        game.WaitInRealTime("the own fighter changes", () => Seats[0].Wears("heroes/ninja"));

        robin.Master.Send(new CM_PartyStartGame());
        // The room has to be open first, because the next message carries its name.
        robin.OpenRoom(GameModeType.Duel);
        robin.Master.Send(new CM_PartyOwnerFoundMatch(robin.Relay.Room!.Name));

        game.WaitInRealTime("the search shows", () => MenuUI.inst.loadingGameScreen.isOpened);
        Assert.False(game.Shows("Hero:Default"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_way_out_of_a_party_stands_where_no_button_stood_before_it_formed(bool isOwner)
    {
        // ToList measures the buttons now. Left lazy, the query would run after the party has
        // formed and measure the changed menu.
        var before = new[] { MenuUI.inst.gameModeButton, MenuUI.inst.playButton }.Select(OnScreen).ToList();
        using var robin = new OtherPlayer(game);
        if (isOwner)
            robin.JoinParty();
        else
            robin.LeadParty();
        WaitForSeating(isOwner ? ["Tester icons/crown", "Robin", "-", "-"] : ["Tester", "Robin icons/crown", "-", "-"]);

        var exit = UIQuery.ScreenRect(UIQuery.Get("exit"));
        Assert.DoesNotContain(before, exit.Overlaps);
        Assert.Equal(isOwner, game.Shows("Change mode"));
    }

    private static Rect OnScreen(MButton button) => UIQuery.ScreenRect(button.Widget);

    // The whole list has to match in order, free seats included, so a call always names every
    // podium.
    private void WaitForSeating(params string[] seating) =>
        game.WaitInRealTime($"the seats hold {string.Join(", ", seating)}", () => Seating.SequenceEqual(seating));
}
