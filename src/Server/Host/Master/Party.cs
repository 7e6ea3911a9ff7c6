namespace FloppyFray.Server.Host;

/// <summary>Up to four friends who enter matches together. The one who has been in it longest owns it.</summary>
internal sealed class Party(Guid id)
{
    public const int MaxMembers = 4;

    public enum Stage
    {
        Idle,
        FindingRoom,
        Playing,
    }

    public Guid ID => id;

    public List<Player> Members { get; } = [];

    public HashSet<Player> Ready { get; } = [];

    public Stage Progress { get; set; }

    public DateTime RoomDeadline { get; set; }

    public Player Owner => Members[0];

    public IEnumerable<Player> Guests => Members.Skip(1);

    public bool IsOpen => Progress == Stage.Idle && Members.Count < MaxMembers;

    public void Send<K>(K message) where K : struct, IMasterMessage
    {
        foreach (var member in Members)
            member.Send(message);
    }
}
