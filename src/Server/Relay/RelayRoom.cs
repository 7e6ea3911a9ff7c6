/*
 * Keeps the member list and settings of a joined room, which the client's message handlers update.
 * List order carries meaning, since the master is whoever stands first.
 */
namespace FloppyFray.Server.Relay;

/// <summary>A client's view of the room that it is in.</summary>
public sealed class RelayRoom
{
    private readonly List<RoomMember> members;
    private readonly RoomSetup setup;

    internal RelayRoom(SR_RoomJoined joined)
    {
        setup = joined.setup;
        members = [.. joined.members!];
        Name = joined.roomName!;
        // We are last only in the list as it arrives; later members are appended behind us, so the
        // number is taken once.
        LocalNumber = members[^1].number;
        IsVisible = setup.isVisible;
    }

    public string Name { get; }

    /// <summary>In the order in which they came.</summary>
    public IReadOnlyList<RoomMember> Members => members;

    public int LocalNumber { get; }

    /// <summary>
    /// With members 1, 2 and 3, removing 1 makes this 2.
    /// </summary>
    public int MasterNumber => members[0].number;

    public bool IsMasterClient => LocalNumber == MasterNumber;

    public bool IsOpen { get; internal set; } = true;

    public bool IsVisible { get; internal set; }

    /// <summary>
    /// An unknown key yields the default property, whose value is null.
    /// </summary>
    public string? Property(string key) => setup.properties?.FirstOrDefault(property => property.key == key).value;

    internal void Add(RoomMember member) => members.Add(member);

    /// <summary>
    /// Throws if no member has the number.
    /// </summary>
    internal RoomMember Remove(int number)
    {
        var member = members.First(candidate => candidate.number == number);
        members.Remove(member);
        return member;
    }
}
