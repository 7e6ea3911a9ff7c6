using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Up to four contacts that share no body that moves, laid out value by value so that each value of all four is one
/// vector. A lane that holds no contact holds zeros and reads a body that stands still.
/// </summary>
internal struct ContactBatch
{
    public int lanes;
    public Indices contacts;

    /// <summary>Where each lane reads its bodies, and where it writes them, in bytes from the first body: a body that
    /// cannot be pushed gains nothing, and is written to a sink that nothing reads, so that no later contact waits for
    /// it.</summary>
    public Indices readA, readB, writeA, writeB;

    public Vector256<long> normalX, normalY;

    /// <summary>The normal and the tangent over each body's mass.</summary>
    public Vector256<long> acrossAX, acrossAY, acrossBX, acrossBY, alongAX, alongAY, alongBX, alongBY;

    /// <summary>The two points' mass matrix; a lone point keeps its mass in the first entry and zeros in the rest.
    /// </summary>
    public Vector256<long> massXX, massXY, massYY;

    /// <summary>The coupling times each point's mass, by which a point that lets go hands its share to the other.
    /// </summary>
    public Vector256<long> firstShare, secondShare;

    public Vector256<long> friction;
    public PointLanes first, second;

    /// <summary>How many vectors of values the batch holds, from <see cref="normalX"/> on.</summary>
    private readonly int Values =>
        (Unsafe.SizeOf<ContactBatch>() - (int)Unsafe.ByteOffset(
            ref Unsafe.As<ContactBatch, byte>(ref Unsafe.AsRef(in this)),
            ref Unsafe.As<Vector256<long>, byte>(ref Unsafe.AsRef(in normalX)))) / Unsafe.SizeOf<Vector256<long>>();

    /// <summary>Zeros in every value of a lane, which then pushes nothing.</summary>
    public void Blank(int lane)
    {
        ref var first = ref Unsafe.As<Vector256<long>, long>(ref normalX);
        for (var value = 0; value < Values; value++)
            Unsafe.Add(ref first, value * 4 + lane) = 0;
    }

    /// <summary>A bit for each lane that holds a value of more than 32 bits, which the lanes cannot multiply.</summary>
    public readonly int WideLanes()
    {
        var offset = Vector256.Create(1L << 31);
        var wide = Vector256<long>.Zero;
        ref var first = ref Unsafe.AsRef(in normalX);
        for (var value = 0; value < Values; value++)
            wide |= Unsafe.Add(ref first, value) + offset;
        var fits = Vector256.Equals(wide & Vector256.Create(unchecked((long)0xFFFF_FFFF_0000_0000)), Vector256<long>.Zero);
        return (int)(~fits.ExtractMostSignificantBits() & 0xF);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref long Lane(ref Vector256<long> values, int lane) =>
        ref Unsafe.Add(ref Unsafe.As<Vector256<long>, long>(ref values), lane);

    [InlineArray(4)]
    public struct Indices
    {
        private int first;
    }
}

/// <summary>One point of each of a batch's contacts.</summary>
internal struct PointLanes
{
    public Vector256<long> leverA, leverB, turnA, turnB;
    public Vector256<long> alongLeverA, alongLeverB, alongTurnA, alongTurnB, alongMass;
    public Vector256<long> startRoom, room, normalImpulse, tangentImpulse;
}
