namespace FloppyFray.Server.Host;

/// <summary>Those who wait for a match, or play it. The member who came first is the master client.</summary>
internal sealed class Room(RoomSetup setup, GameVersion version, DateTimeOffset openedAt)
{
    /// <summary>
    /// A master client starts within seconds, once the room is full or its wait is over. One that has not by then is
    /// stuck or squats on the room, which would hold whoever joins it for ever.
    /// </summary>
    private static readonly TimeSpan StartDeadline = TimeSpan.FromSeconds(30);

    private readonly List<RelayUser> members = [];
    private bool hasStarted;
    private readonly HashSet<string> expectedUsers = [.. setup.expectedUsers ?? []];
    private bool isOpen = true;
    private bool isVisible = setup.isVisible;
    private int lastNumber;

    public string Name { get; } = Guid.NewGuid().ToString("N");

    public IReadOnlyList<RelayUser> Members => members;

    /// <summary>Seats that the match fills with bots count too.</summary>
    public int MaxPlayers => setup.maxPlayers;

    public HostedMatch? Match { get; private set; }

    public bool HasSeatFor(RelayUser user) =>
        isOpen
        && Match is null
        && user.Version == version
        && members.Count + expectedUsers.Count(expected => expected != user.UserID) < setup.maxPlayers;

    public bool Fits(CR_JoinAnyRoom search) =>
        isVisible
        && search.maxPlayers == setup.maxPlayers
        && !(search.roomProperties ?? []).Except(setup.properties ?? []).Any();

    public void Add(RelayUser user, RoomRequest request, RelayProperty[]? properties)
    {
        user.Room = this;
        user.Member = new RoomMember(++lastNumber, user.UserID, user.Nickname, properties);
        Send(new SR_MemberEntered(user.Member));
        members.Add(user);
        expectedUsers.Remove(user.UserID);
        user.Send(new SR_RoomJoined(
            request, Name, setup with { isVisible = isVisible }, [.. members.Select(member => member.Member)]));
    }

    public void Remove(RelayUser user)
    {
        members.Remove(user);
        Match?.Vacate(user);
        (user.Room, user.Seat, user.OfferedConfiguration) = (null, null, null);
        Send(new SR_MemberLeft(user.Member.number));

        // The others may have been waiting for this master client's configuration.
        SeatMembers();
    }

    public void SetFlags(RelayUser sender, CR_SetRoomFlags flags)
    {
        if (sender != members[0])
            return;

        (isOpen, isVisible) = flags;
        Send(new SR_RoomFlags(isOpen, isVisible));
    }

    public void Raise(RelayUser sender, CR_Event raised)
    {
        hasStarted |= sender == members[0] && raised is { code: RelayProtocol.StartGameEvent, receivers: null };
        foreach (var member in members.Where(member => raised.receivers?.Contains(member.Member.number) ?? true))
            member.Send(new SR_Event(raised.code, raised.content, sender.Member.number));
    }

    /// <summary>
    /// Does what the master client should have done by now: closes and hides the room, and starts the match in the
    /// master client's name, whoever that is. Its members then play it, with bots in the empty seats.
    /// </summary>
    public void StartIfOverdue(DateTimeOffset now)
    {
        if (hasStarted || Match is not null || now - openedAt < StartDeadline)
            return;

        hasStarted = true;
        (isOpen, isVisible) = (false, false);
        Send(new SR_RoomFlags(isOpen, isVisible));
        Send(new SR_Event(RelayProtocol.StartGameEvent, null, members[0].Member.number));
    }

    public void JoinMatch(RelayUser user, CR_JoinMatch request)
    {
        user.OfferedConfiguration ??= request.configuration;
        SeatMembers();
    }

    private void SeatMembers()
    {
        if (Match is null && members is [{ OfferedConfiguration: { } configuration }, ..])
            Match = new HostedMatch(configuration, members);
        if (Match is null)
            return;

        foreach (var member in members.Where(member => member is { OfferedConfiguration: not null, Seat: null }))
            member.Seat = Match.TakeSeat(member);
    }

    private void Send<K>(K message) where K : struct, IRelayMessage
    {
        foreach (var member in members)
            member.Send(message);
    }
}
