using System.Numerics;

namespace FloppyFray.Simulation.Framework;

/// <summary>Roots of plain integers, on which the fixed-point lengths are built.</summary>
internal static class IntegerMath
{
    /// <summary>The square root, rounded down.</summary>
    public static long Sqrt(ulong value)
    {
        if (value == 0)
            return 0;

        // Newton's method falls monotonically from any start above the root; one step from a power of two is such
        // a start and needs no division.
        var half = (BitOperations.Log2(value) + 1) / 2;
        var root = ((1UL << half) + (value >> half)) / 2;
        while (true)
        {
            var next = (root + value / root) / 2;
            if (next >= root)
                return (long)root;
            root = next;
        }
    }

    /// <summary>The length of (x, y), dropping low bits only where the squares would overflow.</summary>
    public static long Hypot(long x, long y)
    {
        var (a, b) = ((ulong)Math.Abs(x), (ulong)Math.Abs(y));
        var excess = Math.Max(0, BitOperations.Log2(a | b) - 30);
        a >>= excess;
        b >>= excess;
        return Sqrt(a * a + b * b) << excess;
    }
}
