/*
 * Handles the requests by which players change their name, icon and status or ask for a profile.
 * Each handler tests the request first. A name or icon is then written to the account store and
 * after that to player.Info, which Players shows to others. A status is set in player.Info without
 * a store write, apart from the game count that InGame triggers.
 */
using static FloppyFray.Server.Shared.SM_SetUsernameResult;

namespace FloppyFray.Server.Host;

/// <summary>Names, icons, presence and profiles.</summary>
internal sealed class ProfileService(Players players, AccountStore accounts)
{
    private const int MaxIconID = 999;

    public void Register()
    {
        players.On<CM_SetUsername>((player, request) =>
        {
            var result = StoreGuard.Unless(() => Rename(player, request.username), ResultEnum.None, "a new name");
            player.Send(new SM_SetUsernameResult(request.username, result));
        });
        players.On<CM_SetProfileIcon>(SetIcon);
        players.On<CM_UpdateOnlineStatus>(SetStatus);
        players.On<CM_RequestUserProfile>(SendProfile);
    }

    private ResultEnum Rename(Player player, string? name)
    {
        if (NetworkUtils.CheckUsernameFormat(name) != UsernameFormatError.None)
            return ResultEnum.None;
        if (!accounts.TryRename(player.AccountID, name!))
            return ResultEnum.UsernameAlreadyTaken;

        // Set after the store has taken the name, so a refusal or an exception leaves the old one
        // in memory.
        player.Info.username = name;
        return ResultEnum.Success;
    }

    private void SetIcon(Player player, CM_SetProfileIcon request)
    {
        if (request.profileIconID is < 0 or > MaxIconID)
            return;

        accounts.SetIcon(player.AccountID, request.profileIconID);
        player.Info.profileIcon = request.profileIconID;
    }

    private void SetStatus(Player player, CM_UpdateOnlineStatus update)
    {
        // An unchanged status stops here, so a client that reports InGame twice in a row has one
        // game counted, not two.
        if (!Enum.IsDefined(update.status) || update.status == player.Info.onlineStatus)
            return;

        player.Info.onlineStatus = update.status;
        if (update.status == PlayerOnlineStatus.InGame)
            accounts.CountGame(player.AccountID);
    }

    private void SendProfile(Player player, CM_RequestUserProfile request)
    {
        if (accounts.Find(request.accountID) is not { } account)
            return;

        // How much a stranger plays, like when, is no one else's business.
        var profile = players.MaySeePresence(account.accountID, player) ? accounts.Profile(account.accountID) : new();
        player.Send(new SM_UserProfileInfo(players.SeenBy(account, player), profile));
    }
}
