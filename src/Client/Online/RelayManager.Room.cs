/*
 * Handles what happens in a relay room between entering it and the start of the match. The master
 * client decides: it tells each newcomer the arena, closes the room when it is full or the wait is
 * over, and sends StartGame. Everyone, the master client included, enters the match on receiving
 * that event. Tick calls StartGameWhenDue while the state is InRoom; the other handlers answer the
 * client's events.
 */
using System.Text.Json;
using FloppyFray.Server.Relay;

namespace FloppyFray.Client;

public sealed partial class RelayManager
{
    private void OnJoinedRoom(RoomRequest request)
    {
        var room = client.Room!;
        if (request == RoomRequest.Create)
        {
            Log.Info("OnCreatedRoom");
            // FindGame has already selected the arena and mode, so both are known before the room
            // exists.
            DrawMap();
        }
        else if (request == RoomRequest.JoinByName && !TrySelectAnyMapOf(room))
        {
            // Leaving here keeps the state from becoming InRoom, and FailSearch leaves the room
            // again.
            FailSearch(GameError.FailedToJoinRoom);
            return;
        }

        Log.Info($"OnJoinedRoom [{room.Name}]");
        state = RelayClientState.InRoom;
        DrawPlayerCount();
        // Gives the server the room's name, by which the other members can follow.
        if (PartyManager.inst is { isInParty: true, isOwner: true })
            Backend.inst.Send(new CM_PartyOwnerFoundMatch(room.Name));
    }

    /// <summary>Something to play, should the master client leave before it has told us.</summary>
    private bool TrySelectAnyMapOf(RelayRoom room) =>
        Enum.TryParse<GameModeType>(room.Property(VemoMatchmaking.GAME_MODE_KEY), out var mode)
        && TrySelect(new MatchInfo(SO_MapInfo.GetRandomMap(mode)?.mapName, mode));

    private void OnPlayerEnteredRoom(RoomMember member)
    {
        Log.Info("OnPlayerEnteredRoom");
        DrawPlayerCount();
        // Only the master client answers, so a newcomer is not told by every member.
        if (client.Room!.IsMasterClient)
            SendEventTo(VemoRelayEvent.MatchInfo, JsonSerializer.Serialize(matchInfo), member.number);
    }

    private void OnPlayerLeftRoom(RoomMember member)
    {
        Log.Info("OnPlayerLeftRoom");
        DrawPlayerCount();
        if (session is not null)
            PlayerToast.Show("msg:player_left", member.nickname);
    }

    private void StartGameWhenDue()
    {
        // A full room starts at once, a partly filled one when the wait has run out. With
        // playersToStartGame at 6 and a wait of 15 seconds, four members start just after 15
        // seconds, six immediately.
        if (client.Room is not { IsMasterClient: true } room
            || (room.Members.Count < currentGameMode!.playersToStartGame
                && timeInMatchmaking.TotalSeconds <= secondsInMatchmakingToFillBots))
            return;

        // Leaving InRoom stops Tick from calling this again and sending StartGame twice.
        state = RelayClientState.StartingGame;
        client.SetRoomFlags(isOpen: false, isVisible: false);
        SendEventAll(VemoRelayEvent.StartGame);
    }

    private void OnEvent(SR_Event received)
    {
        // Ignoring events once InGame keeps a repeated StartGame from entering the match a second
        // time.
        if (received.sender != client.Room!.MasterNumber || state == RelayClientState.InGame)
            return;

        if (received.code == (byte)VemoRelayEvent.StartGame)
            OnStartGame();
        else if (received.code == (byte)VemoRelayEvent.MatchInfo)
            OnMatchInfo(received.content);
    }

    private void OnMatchInfo(string? json)
    {
        try
        {
            // Missing content becomes an empty string, which is not valid JSON and ends in the
            // catch below. The JSON literal null and an arena outside the catalogue return here,
            // with the earlier selection kept.
            if (JsonSerializer.Deserialize<MatchInfo>(json ?? "") is not { } info || !TrySelect(info))
                return;
        }
        catch (JsonException)
        {
            Log.Info("The master client's MatchInfo cannot be read.");
            return;
        }

        ShowSearchScreen();
        DrawMap();
    }

    private void DrawMap()
    {
        SearchScreen.DrawMap(FindMap(matchInfo!), currentGameMode);
        DrawPlayerCount();
    }

    private void DrawPlayerCount() =>
        SearchScreen.Draw(client.Room!.Members.Count, currentGameMode!.playersToStartGame);
}
