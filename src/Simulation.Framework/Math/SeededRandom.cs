using System.Numerics;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// A permuted congruential generator whose whole state is one number, so that it can live in a frame.
/// </summary>
/// <remarks>Drawing changes the struct: hold it by reference. Every call draws, even from an empty range.</remarks>
public struct SeededRandom
{
    private const ulong Multiplier = 6364136223846793005;
    private const ulong Increment = 1442695040888963407;

    public ulong state;

    public SeededRandom(int seed)
    {
        state = Increment + (uint)seed;
        NextBits();
    }

    /// <summary>At least 0 and below 1.</summary>
    public FixedPoint Next() => Next(FixedPoint.Zero, FixedPoint.One);

    /// <summary>From 0 to 1, both included.</summary>
    public FixedPoint NextInclusive() => NextInclusive(FixedPoint.Zero, FixedPoint.One);

    /// <summary>At least the lower bound and below the upper; the bound itself when they are equal.</summary>
    public int Next(int min, int max) => (int)Between(min, max, 0);

    public int NextInclusive(int min, int max) => (int)Between(min, max, 1);

    /// <inheritdoc cref="Next(int, int)"/>
    public FixedPoint Next(FixedPoint min, FixedPoint max) =>
        FixedPoint.FromRaw(Between(min.RawValue, max.RawValue, 0));

    public FixedPoint NextInclusive(FixedPoint min, FixedPoint max) =>
        FixedPoint.FromRaw(Between(min.RawValue, max.RawValue, 1));

    private long Between(long a, long b, uint extra)
    {
        var (low, high) = (Math.Min(a, b), Math.Max(a, b));

        // Scaling 64 bits leaves no bias worth a retry, even over the full span of an int.
        var bits = (ulong)NextBits() << 32 | NextBits();
        return low + (long)Math.BigMul(bits, (ulong)(high - low) + extra, out _);
    }

    private uint NextBits()
    {
        var old = state;
        state = old * Multiplier + Increment;
        return BitOperations.RotateRight((uint)((old >> 18 ^ old) >> 27), (int)(old >> 59));
    }
}
