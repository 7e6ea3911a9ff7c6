using System.Numerics;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// The checksums that the seats taking part in one tick gave for it, and the value on which most of them agree.
/// </summary>
/// <remarks>
/// Only a seat that was connected in the tick has a say, and only its first word counts. A value settles the tick
/// once more than half of those seats have given it: no later word can outvote it, and a seat that gave another is
/// the one that has parted. Two halves that disagree settle nothing, so an even split is never decided either way.
/// </remarks>
internal sealed class ChecksumBallot(int tick, ulong own, int seatsTakingPart)
{
    private readonly ulong?[] votes = new ulong?[PlayerSlot.Count];
    private readonly int voters = BitOperations.PopCount((uint)seatsTakingPart);
    private int cast;

    public int Tick => tick;

    public ulong Own => own;

    /// <summary>Null while no value has been given by more than half of the seats that took part.</summary>
    public ulong? Majority { get; private set; }

    /// <summary>Whether everyone who took part has spoken.</summary>
    public bool IsComplete => cast == voters;

    /// <summary>The checksum of the lowest seat that differs from ours, for the report.</summary>
    public ulong? FirstDissent => Array.Find(votes, vote => vote is not null && vote != own);

    public void Cast(PlayerSlot seat, ulong value)
    {
        if (!seat.IsValid || (seatsTakingPart & 1 << seat) == 0 || votes[seat] is not null)
            return;

        votes[seat] = value;
        cast++;
        if (Array.FindAll(votes, vote => vote == value).Length * 2 > voters)
            Majority ??= value;
    }
}
