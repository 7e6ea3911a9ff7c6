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
            game.Host.Drag(slider.Center, slider.Min);
        }

        Assert.Equal(isChanged, MusicManager.inst.audioSource.Volume == 0);
        game.Restart();
        game.PressPlay();
        FX.Vibrate(VibrationType.Heavy);

        Assert.Equal(isChanged, MusicManager.inst.audioSource.Volume == 0);
        Assert.Equal(isChanged, GM_Play.inst.camera.camera.Effects.Vignette == 0);
        Assert.Equal(isChanged, game.Host.Rumbles.Count == 0);
        Assert.Equal(isChanged, !PlayUI.inst.playerInput.armJoystick.rootT.Active);
    }

    [Fact]
    public void A_bad_name_is_refused_for_three_seconds_and_a_good_one_lasts_only_if_kept()
    {
        var accountName = Game.data.username;
        Rename("Bob");
        Assert.Equal((true, accountName), (game.Shows(L.Text("username:TooShort")), Game.data.username));
        game.Advance(3.1f);
        Assert.False(game.Shows(L.Text("username:TooShort")));
        game.Press(Key.Escape);
        game.WaitUntil("the settings are closed", () => !game.Shows("Name field"));

        Rename("Bobbin");
        Assert.Equal(("Bobbin", "Bobbin"), (RelayManager.inst.client.Nickname, MenuPlay.Seats[0]!.usernameText.Text));
        game.Restart();
        Assert.Equal(accountName, Game.data.username);

        Rename("Bobbin");
        game.Click("Keep");
        game.Click(L.Text("username:confirm"));
        game.WaitInRealTime("the server agrees", () => game.Shows(L.Text("username:Available")));
        game.Restart();
        Assert.Equal("Bobbin", Game.data.username);
    }

    private void Rename(string name)
    {
        game.Click("Settings");
        game.Click("Name field");
        game.Host.Type((TextField)UIQuery.Get("Name field"), name);
        game.Press(Key.Enter);
    }
}
