namespace FloppyFray.Lab.Client;

/// <summary>What matchmaking and other players put on the screen.</summary>
public sealed class OnlineShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("online-search", game =>
        {
            GameLauncher.inst.FindGame(new FindMatchArgs { gameMode = GameModeType.GemRush });
            game.WaitInRealTime("a room is found", () => RelayManager.inst.state == RelayClientState.InRoom);
            game.Advance(1.2f);
        }),
        new("online-request", game =>
        {
            var sender = new PlayerInfo { username = "Wobbly_Wanderer_2000", profileIcon = 3 };
            OverlayUI.inst.timedRequestPopup.Show(new(sender, L.Text("text:party_invite_request"), null));
            game.Advance(1.5f);
        }),
    ];
}
