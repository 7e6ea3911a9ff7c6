/*
 * Tries a rename without a server and checks that a message gives the reason and the account name
 * stays in the profile, even after a restart.
 */
namespace FloppyFray.Client.Tests;

public sealed class OfflineSettingsTests() : GameTest(Offline)
{
    [Fact]
    public void Without_the_server_a_name_is_not_changed_and_the_player_is_told_why()
    {
        var accountName = Game.data.username;

        game.Rename("Bobbin");

        Assert.True(game.Shows(L.Text("settings:name_offline")));
        Assert.Equal((accountName, accountName), (Game.data.username, MenuPlay.NameField.Text));
        game.Restart();
        Assert.Equal(accountName, Game.data.username);
    }
}
