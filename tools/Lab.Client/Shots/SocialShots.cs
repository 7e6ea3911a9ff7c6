using System.Net;
using FloppyFray.Server.Driver;

namespace FloppyFray.Lab.Client;

/// <summary>The screens about other players: empty, offline, and crowded with awkward names.</summary>
public sealed class SocialShots : IShotList
{
    private const string LongestName = "WWWWWWWWWWWWWWWWWWWW";

    private static readonly string[] Names =
        [LongestName, "Nova", "ボクサーのゾーイ", "Wobbly_Wanderer_2000", "Ünal", "Пружина", "Flop", "Bean"];

    private static readonly ServerReward Prize = new() { type = ServerReward.Type.Money, amount = 1000 };
    private static readonly GameSetup LongNamed = new() { Profile = profile => profile.username = LongestName };
    private static readonly GameSetup Offline = new() { IsOffline = true };

    public IEnumerable<Shot> Shots =>
    [
        new("social-friends-empty", OpenFriends),
        new("social-friends-offline", game => game.Click("Friends")) { Setup = Offline },
        new("social-friends-full", OpenCrowdedFriends) { Setup = LongNamed },
        new("social-friend-options", Then(OpenCrowdedFriends, "Wobbly_Wanderer_2000")),
        new("social-friend-options-top", Then(OpenCrowdedFriends, LongestName)),
        new("social-friends-toast", Then(OpenFriends, "Copy my link")),
        new("social-requests-empty", Then(OpenFriends, "Requests")),
        new("social-requests-full", Then(OpenCrowdedFriends, "Requests")),
        new("social-add-options", Then(OpenFriends, "Add friend")),
        new("social-add-by-name", Then(OpenFriends, "Add friend", "Type a name")),
        new("social-scan", Then(OpenFriends, "Add friend", "Scan a QR code")),
        new("social-code", Then(OpenFriends, "Show my QR code")) { Setup = LongNamed },
        new("social-invite-empty", OpenInvitations),
        new("social-invite-full", Then(OpenCrowdedInvitations, "Nova")),
        new("social-profile", OpenProfile) { Setup = LongNamed },
        new("social-profile-other", _ => MenuUI.inst.profileScreen.Draw(Players()[0], isMine: false)),
        new("social-pictures", Then(OpenProfile, "Change picture")),
        new("social-ranking-empty", OpenRanking) { SettleSeconds = 1 },
        new("social-ranking-offline", game => game.Click("Ranking")) { Setup = Offline },
        new("social-ranking-full", OpenCrowdedRanking) { Setup = LongNamed, SettleSeconds = 1 },
        new("social-reward", _ => Backend.inst.rewards.Enqueue([Prize])),
        new("social-chat", game => game.Click("Chat")),
    ];

    private static Action<GameDriver> Then(Action<GameDriver> open, params string[] clicks) => game =>
    {
        open(game);
        Array.ForEach(clicks, game.Click);
    };

    private static void Open(GameDriver game, string button, string textKeyOfAnswer)
    {
        game.Click(button);
        game.WaitInRealTime("the server has answered", () => game.Shows(L.Text(textKeyOfAnswer)));
    }

    private static void OpenFriends(GameDriver game) => Open(game, "Friends", "text:no_friends");

    private static void OpenInvitations(GameDriver game) => Open(game, "Invite", "text:nobody_to_invite");

    private static void OpenProfile(GameDriver game) => Open(game, "Profile", "title:profile_mine");

    private static void OpenRanking(GameDriver game) => Open(game, "Ranking", "top:empty");

    private static void OpenCrowdedFriends(GameDriver game)
    {
        OpenFriends(game);
        MenuUI.inst.friendScreen.DrawFriends(Players(), Players());
    }

    private static void OpenCrowdedInvitations(GameDriver game)
    {
        OpenInvitations(game);
        MenuUI.inst.friendInviteScreen.TryDraw(Players());
    }

    private static void OpenCrowdedRanking(GameDriver game)
    {
        using var reader = new ScriptedClient(IPAddress.Parse(Backend.inst.ServerAddress)).LogIn();
        var (tables, finishTime) = reader.Ask<CM_GetSeasonLeaderboard, SM_SeasonLeaderboard>(new());
        var players = Players();
        players.Insert(3, new PlayerInfo { accountID = Game.data.accountID, username = Game.data.username });

        var kills = tables![0];
        kills.items = [.. players.Select((one, i) => new LeaderboardItem { player = one, value = 1_234_567 >> 3 * i })];
        (kills.yourPlace, kills.yourValue, kills.percentile) = (4, kills.items[3].value, 0.125f);
        OpenRanking(game);
        MenuUI.inst.topScreen.DrawLeaderboard(tables, finishTime);
    }

    /// <summary>Three are online, the third in a match; the others have been gone for longer and longer.</summary>
    private static List<PlayerInfo> Players() =>
    [
        .. Names.Select((name, index) => new PlayerInfo
        {
            accountID = 1000 + index,
            username = name,
            profileIcon = index + 1,
            lastOnline = DateTime.UtcNow - TimeSpan.FromMinutes(index < 3 ? index - 10 : Math.Pow(index, index)),
            onlineStatus = index == 2 ? PlayerOnlineStatus.InGame : PlayerOnlineStatus.None,
        }),
    ];
}
