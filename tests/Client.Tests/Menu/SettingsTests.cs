/*
 * Changes settings and the player's name on the settings screen and checks that they work at once
 * and outlast a restart. The first test runs once with nothing touched and once with everything
 * changed, so each check covers the default as well as the change. The second takes a name through
 * refusal and acceptance, with another player holding the one that is taken.
 */
namespace FloppyFray.Client.Tests;

public sealed class SettingsTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_setting_takes_effect_and_is_kept(bool isChanged)
    {
        game.WaitUntil("music plays", () => MusicManager.inst.currentMusic is not null);
        if (isChanged)
        {
            foreach (var click in new[] { "Settings", "Two sticks", "Vignette switch", "Vibration switch" })
                game.Click(click);
            var slider = UIQuery.ScreenRect(UIQuery.Get("Music volume"));
            // Dragging from the middle of the slider to its low end brings the volume to exactly
            // 0.
            game.Host.Drag(slider.Center, slider.Min);
        }

        Assert.Equal(isChanged, MusicManager.inst.audioSource.Volume == 0);
        game.Restart();
        game.PressPlay();
        FX.Vibrate(VibrationType.Heavy);

        Assert.Equal(isChanged, MusicManager.inst.audioSource.Volume == 0);
        Assert.Equal(isChanged, GM_Play.inst.camera.camera.Effects.Vignette == 0);
        Assert.Equal(isChanged, game.Host.Rumbles.Count == 0);
        // The arm stick is there by default, so the click on "Two sticks" turns it off.
        Assert.Equal(isChanged, !PlayUI.inst.playerInput.armJoystick.rootT.Active);
    }

    [Fact]
    public void A_name_is_refused_when_malformed_or_taken_and_lasts_once_the_server_accepts_it()
    {
        using var robin = new OtherPlayer(game);
        var accountName = Game.data.username;
        var answeredAfterSuccessShowed = false;
        // Notes whether the success text already stood on the screen when an answer came in. It
        // must stay false, as success may show only after the server has spoken.
        Backend.inst.OnUsernameAnswer += _ => answeredAfterSuccessShowed |= game.Shows(L.Text("success"));
        game.Rename("Bob");
        Assert.Equal((true, accountName), (game.Shows(L.Text("username:TooShort")), Game.data.username));
        game.Advance(3.1f);
        Assert.False(game.Shows(L.Text("username:TooShort")));

        // The other player is signed in as Robin, so the name is well formed but taken, and only
        // the server can refuse it.
        game.Rename("Robin");
        var refusal = L.Text("username_set:UsernameAlreadyTaken", "Robin");
        game.WaitInRealTime("the server refuses", () => game.Shows(refusal));
        Assert.Equal((accountName, accountName), (Game.data.username, MenuPlay.NameField.Text));
        game.Press(Key.Escape);
        game.WaitUntil("the settings are closed", () => !game.Shows("Name field"));

        game.Rename("Bobbin");
        game.WaitInRealTime("the server accepts", () => game.Shows(L.Text("success")));
        Assert.False(answeredAfterSuccessShowed);
        Assert.Equal(("Bobbin", "Bobbin"), (RelayManager.inst.client.Nickname, MenuPlay.Seats[0]!.usernameText.Text));
        game.Restart();
        Assert.Equal("Bobbin", Game.data.username);
    }
}
