/*
 * Stores a seat's index plus one, so that zeroed memory reads as no seat: seat 0 is stored as 1,
 * and the default gives an Index of -1.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>A player's seat, from 0; the default value is no seat.</summary>
public readonly record struct PlayerSlot
{
    public const int Count = 8;

    private readonly int indexPlusOne;

    public PlayerSlot(int index) => indexPlusOne = index + 1;

    public static PlayerSlot None => default;

    public int Index => indexPlusOne - 1;

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects negative and too large indexes.
    /// </summary>
    public bool IsValid => (uint)Index < Count;

    public static implicit operator PlayerSlot(int index) => new(index);

    public static implicit operator int(PlayerSlot player) => player.Index;

    public override int GetHashCode() => indexPlusOne;

    public override string ToString() => IsValid ? $"Player {Index}" : "Player None";
}
