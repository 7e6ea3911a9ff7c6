/*
 * Tests joining, logging in, naming and profiles against a running server with scripted clients.
 * Ask sends a message and waits for its answer, while Send followed by an empty Settle shows that
 * the server gave none. Since the base class rejects logged errors, the server must ignore such
 * messages without logging them as errors.
 */
using System.Text;
using static FloppyFray.Server.Shared.SM_SetUsernameResult;

namespace FloppyFray.Server.Tests;

public sealed class AccountTests : LiveServerTest
{
    [Fact]
    public void Nothing_is_served_out_of_order()
    {
        var client = Connect();
        client.Send(new CM_LoginAsGuest(client.Secret));
        Assert.Empty(client.Settle());

        client.Send(new CM_SetUsername("Nova"));
        client.Send(new CM_GetSeasonLeaderboard());
        Assert.Empty(client.Settle());

        // A login doesn't open everything: a second login, a registration and a debug command stay
        // unanswered.
        client.LogIn().Send(new CM_LoginAsGuest("a second account on one connection"));
        client.Send(new CM_Register("Nova", "password", "mail"));
        client.Send(new CM_Debug_RewardAllPlayers());
        Assert.Empty(client.Settle());
    }

    /// <summary>
    /// A newer client gets the same OutdatedClientVersion as an older one, and a login after that
    /// answer is ignored.
    /// </summary>
    [Theory]
    [InlineData("0.9", NetworkConfig.MASTER_API_VERSION)]
    [InlineData("99.0", NetworkConfig.MASTER_API_VERSION + 1)]
    public void A_client_of_another_age_cannot_log_in(string version, int api)
    {
        var client = Connect();
        var answer = client.Ask<CM_JoinInfo, SM_JoinResponse>(new(new GameVersion(version), api));
        client.Send(new CM_LoginAsGuest(client.Secret));

        Assert.Equal(SM_JoinResponse.ResponseType.OutdatedClientVersion, answer.response);
        Assert.Empty(client.Settle());
    }

    [Fact]
    public void Only_a_guest_secret_opens_an_account()
    {
        var client = Connect();
        client.Join();

        Assert.Equal(
            new SM_LoginResult(null, SM_LoginResult.LoginMessage.GoogleAuthError),
            client.Ask<CM_LoginWithGoogle, SM_LoginResult>(new("code")));
        Assert.False(client.Ask<CM_LoginAsGuest, SM_LoginResult>(new("")).success);
        Assert.False(client.Ask<CM_LoginAsGuest, SM_LoginResult>(new(new string('x', 300))).success);
    }

    [Fact]
    public void An_address_opens_only_so_many_accounts_a_minute_and_old_ones_still_log_in()
    {
        var limit = Host.Options.NewAccountsPerMinute;
        var first = LogIn("Nova");
        // Starts at 1 because Nova's account counts too: with a limit of 5, four more fit and the
        // next login throws.
        for (var i = 1; i < limit; i++)
            Connect().LogIn();

        Assert.Throws<InvalidOperationException>(() => Connect().LogIn());
        // Nova has to leave first, because a second login to an account waits for the first to go.
        first.Dispose();
        Assert.Equal("Nova", Connect(first.Secret).LogIn().Account.username);
        Calendar.Skip(TimeSpan.FromMinutes(1));
        Connect().LogIn();
    }

    [Fact]
    public void A_second_login_waits_until_the_first_has_gone()
    {
        var first = LogIn("Nova");
        var second = Connect(first.Secret);
        second.Join();
        second.Send(new CM_LoginAsGuest(first.Secret));
        Assert.Empty(second.Settle());

        first.Dispose();

        // The login sent earlier is answered now, without being sent again.
        Assert.Equal("Nova", second.Receive<SM_LoginResult>().user!.username);
    }

    /// <summary>
    /// Uniqueness ignores case beyond ASCII (üNAL against Ünal), but players may change the case of
    /// their own name. A malformed or missing name gives None and keeps the old one.
    /// </summary>
    [Theory]
    [InlineData("üNAL", ResultEnum.UsernameAlreadyTaken, "Nova")]
    [InlineData("NOVA", ResultEnum.Success, "NOVA")]
    [InlineData("x'; --", ResultEnum.None, "Nova")]
    [InlineData(null, ResultEnum.None, "Nova")]
    public void Names_are_well_formed_and_unique_in_any_case(string? name, ResultEnum result, string after)
    {
        var (other, nova) = (LogIn("Ünal"), LogIn("Nova"));

        Assert.Equal(new(name, result), nova.Ask<CM_SetUsername, SM_SetUsernameResult>(new(name)));
        Assert.Equal(after, other.Ask<CM_RequestUserProfile, SM_UserProfileInfo>(new(nova.ID)).user!.username);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_profile_shows_presence_and_games_only_to_friends_and_ignores_nonsense(bool areFriends)
    {
        var (nova, viewer) = (LogIn("Nova"), LogIn("Viewer"));
        if (areFriends)
            Befriend(nova, viewer);
        nova.Send(new CM_SetProfileIcon(3));
        nova.Send(new CM_SetProfileIcon(-1));
        nova.Send(new CM_UpdateOnlineStatus(PlayerOnlineStatus.InGame));
        // Repeating InGame doesn't count a second game, and the undefined status 9 changes
        // nothing.
        nova.Send(new CM_UpdateOnlineStatus(PlayerOnlineStatus.InGame));
        nova.Send(new CM_UpdateOnlineStatus((PlayerOnlineStatus)9));
        nova.Settle();
        Calendar.Skip(TimeSpan.FromHours(1));

        var (user, profile) = viewer.Ask<CM_RequestUserProfile, SM_UserProfileInfo>(new(nova.ID));

        Assert.Equal(
            areFriends ? (3, PlayerOnlineStatus.InGame, 1, true) : (3, PlayerOnlineStatus.None, 0, false),
            (user!.profileIcon, user.onlineStatus, profile!.totalGamesPlayed, user.lastOnline != default));
        // The status was set an hour ago by this clock, yet a player who is still connected counts
        // as online just now.
        if (areFriends)
            Assert.InRange(Calendar.GetUtcNow().UtcDateTime - user.lastOnline, TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void The_secret_is_nowhere_in_the_data_folder()
    {
        var nova = LogIn("Nova");
        // Latin-1 maps each byte to one character, so ASCII text can be found in binary files.
        var stored = string.Concat(
            Directory.GetFiles(Host.Options.DataFolder, "*.db*")
                .Where(file => !file.EndsWith("-shm"))
                .Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file))));

        // Shows that the files were read and hold account data; otherwise the next check would
        // prove nothing.
        Assert.Contains("Nova", stored);
        Assert.DoesNotContain(nova.Secret, stored);
    }
}
