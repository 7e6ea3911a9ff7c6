/*
 * Turns what the transport reports into changes of the client's stage, room and match, and into
 * the events that callers hear. Listen wires this up once, from the constructor. Room and match
 * messages go through On, which checks them against the current stage. Handlers change state
 * before they raise an event, so a listener sees the new stage and may already act on it.
 */
namespace FloppyFray.Server.Relay;

public sealed partial class RelayClient
{
    private void Listen()
    {
        // Reads the hello field when the peer connects, not now: Listen runs in the constructor,
        // before Connect has filled it.
        transport.OnPeerConnect += _ => transport.Send(hello);
        transport.OnPeerDisconnect += _ => OnLost();
        transport.OnConnectTimeout += OnLost;

        // Registered without a stage check, because it is accepted both while connecting and while
        // leaving a room.
        transport.router.Register<SR_InLobby>(_ =>
        {
            (Stage, Room, Match) = (RelayStage.InLobby, null, null);
            EnteredLobby?.Invoke();
        });
        On<SR_RoomRefused>(RelayStage.EnteringRoom, refusal =>
        {
            Stage = RelayStage.InLobby;
            RoomRefused?.Invoke(refusal.request);
        });
        On<SR_RoomJoined>(RelayStage.EnteringRoom, joined =>
        {
            (Stage, Room) = (RelayStage.InRoom, new RelayRoom(joined));
            JoinedRoom?.Invoke(joined.request);
        });
        On<SR_MemberEntered>(RelayStage.InRoom, entered =>
        {
            Room!.Add(entered.member);
            MemberEntered?.Invoke(entered.member);
        });
        On<SR_MemberLeft>(RelayStage.InRoom, OnMemberLeft);
        On<SR_RoomFlags>(RelayStage.InRoom, flags => (Room!.IsOpen, Room.IsVisible) = flags);
        On<SR_Event>(RelayStage.InRoom, received => EventReceived?.Invoke(received));
        On<SR_MatchJoined>(RelayStage.InRoom, joined => Match?.Receive(joined));
        On<SR_Ticks>(RelayStage.InRoom, ticks => Match?.Receive(ticks));
        On<SR_Checksum>(RelayStage.InRoom, checksum => Match?.Receive(checksum));
    }

    /// <summary>In any other stage the message was overtaken by our leaving, and is dropped.</summary>
    private void On<K>(RelayStage stage, Action<K> handler) where K : struct, IRelayMessage =>
        transport.router.Register<K>(message =>
        {
            // InRoom handlers may use Room without a null test because Room is set along with that
            // stage and cleared on leaving it.
            if (Stage == stage)
                handler(message);
        });

    private void OnMemberLeft(SR_MemberLeft left)
    {
        // Must be read before Remove, which shifts the next member into the master's place.
        var wasMaster = left.number == Room!.MasterNumber;
        var member = Room.Remove(left.number);
        MemberLeft?.Invoke(member);

        // A listener may have left the room, of which nothing more must then be heard.
        if (wasMaster && Stage == RelayStage.InRoom)
            MasterChanged?.Invoke();
    }

    private void OnLost()
    {
        // Comes first so that a listener can call Connect again, which refuses in any stage but
        // Disconnected.
        HangUp();
        Disconnected?.Invoke();
    }
}
