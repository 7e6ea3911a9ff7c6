namespace FloppyFray.Server.Host;

/// <summary>
/// What the seats of one tick said its checksum was, counted as the peers count it, to find a seat that has parted.
/// </summary>
/// <remarks>
/// A seat has a say only if it was connected in the tick, and only its first word counts, so nobody can vote twice or
/// for a tick it had no part in. A value wins once more than half of those seats gave it; from then on every seat that
/// gave or gives another value is out of step. An even split has no winner, and the peers end that match themselves.
/// </remarks>
internal sealed class ChecksumVote(int seatsTakingPart)
{
    private readonly long?[] values = new long?[RelayProtocol.MaxSeats];
    private readonly int voters = int.PopCount(seatsTakingPart);

    public long? Winner { get; private set; }

    /// <summary>False, and nothing counted, for a seat that has no say or has had it.</summary>
    public bool Count(int seat, long value)
    {
        if ((seatsTakingPart & 1 << seat) == 0 || values[seat] is not null)
            return false;

        values[seat] = value;
        if (values.Count(given => given == value) * 2 > voters)
            Winner ??= value;
        return true;
    }

    /// <summary>The seats whose checksum differs from the winner's; none while there is no winner.</summary>
    public IEnumerable<int> Dissenters() => Enumerable.Range(0, values.Length)
        .Where(seat => Winner is not null && values[seat] is { } given && given != Winner);
}
