using System.Net;
using FloppyFray.Server.Driver;
using FloppyFray.Server.Relay;
using FloppyFray.Server.Shared;
using FloppyFray.Simulation;
using FloppyFray.Simulation.Framework;

namespace FloppyFray.Client.Driver;

/// <summary>Someone else on the driven game's services, with no game around them, who does what a test says.</summary>
public sealed class OtherPlayer : Component, IDisposable
{
    private readonly GameDriver game;

    public OtherPlayer(GameDriver game, string name = "Robin")
    {
        this.game = game;
        Master = new ScriptedClient(IPAddress.Parse(Backend.inst.ServerAddress)).LogIn(name);
        Relay.Nickname = name;
        Relay.Connect(RelayManager.inst.appSettings!, $"{Master.ID}", Master.Secret);
        Game.inst.Node.Add(Node);
        game.WaitInRealTime($"{name} is in the lobby", () => Relay.Stage == RelayStage.InLobby);
    }

    public ScriptedClient Master { get; }

    public RelayClient Relay { get; } = new();

    /// <summary>Kept running beside the game's, once a test has set it.</summary>
    public OnlineSession? Session { get; set; }

    /// <summary>Runs the game until the master server has sent this player a message of a type.</summary>
    public K Receive<K>()
    {
        game.WaitInRealTime($"{typeof(K).Name} comes", Master.Has<K>);
        return Master.Receive<K>();
    }

    public void Befriend()
    {
        Backend.inst.SendMessage_FriendAdd(Master.Account.username!);
        var asker = Receive<SM_FriendRequestOnline>().fromUser!;
        Master.Send(new CM_FriendRequestAnswer(asker.accountID, RequestAnswer.Accept));
        Master.Settle();
    }

    /// <summary>Makes friends, and joins a party that the game owns.</summary>
    public void JoinParty()
    {
        Befriend();
        Backend.inst.Send(new CM_InviteToParty(Master.ID, Master.Account.username));
        Master.Send(new CM_PartyInviteAnswer(Receive<SM_InviteToPartyRequest>().partyID, RequestAnswer.Accept));
        WaitForParty(Game.data.accountID);
    }

    /// <summary>Makes friends, and owns a party whose invitation the game accepts.</summary>
    public void LeadParty()
    {
        Befriend();
        Master.Send(new CM_InviteToParty(Game.data.accountID, Game.data.username));
        game.WaitInRealTime("the invitation shows", () => game.Shows(L.Text("text:party_invite_request")));
        game.Click("Accept");
        WaitForParty(Master.ID);
    }

    /// <summary>Opens a room that the game's search will find.</summary>
    public void OpenRoom(GameModeType mode)
    {
        var seats = VemoDB.FindGameMode(mode)!.playersToStartGame;
        Relay.CreateRoom(new RoomSetup(seats, true, [new(VemoMatchmaking.GAME_MODE_KEY, $"{(int)mode}")], null), []);
        game.WaitInRealTime("the room is open", () => Relay.Room is not null);
    }

    public void Dispose()
    {
        Master.Dispose();
        Relay.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    protected override void OnUpdate()
    {
        Master.Transport.Tick();
        Relay.Service();
        Session?.Update(TimeSpan.FromSeconds(Time.UnscaledDelta));
        Relay.Flush();
    }

    private void WaitForParty(int owner) => game.WaitInRealTime("the party is formed", () =>
        PartyManager.inst.ownerAccountID == owner
        && PartyManager.inst.partyPlayers.Exists(member => member.accountID == Master.ID));
}
