using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Up to four contacts that share no body that moves, laid out value by value so that each value of all four is one
/// vector. A lane that holds no contact holds zeros and reads a body that stands still.
/// </summary>
/// <remarks>
/// A batch of lone points uses only the values up to <see cref="first"/>: the pair's other entries and its second
/// point come after it, so that setting up, blanking and checking a lone point's batch stop there, and those values
/// are never read in it.
/// </remarks>
internal struct ContactBatch
{
    /// <summary>Each lane's contact, or −1.</summary>
    public LaneIndices contacts;

    /// <summary>Where each lane reads its bodies, and where it writes them, in bytes from the first body: a body that
    /// cannot be pushed gains nothing, and is written to a sink that nothing reads, so that no later contact waits for
    /// it.</summary>
    public LaneIndices readA, readB, writeA, writeB;

    public Vector256<long> normalX, normalY;

    /// <summary>The normal and the tangent over each body's mass.</summary>
    public Vector256<long> acrossAX, acrossAY, acrossBX, acrossBY, alongAX, alongAY, alongBX, alongBY;

    public Vector256<long> friction;

    /// <summary>The first entry of the two points' mass matrix, or a lone point's mass.</summary>
    public Vector256<long> massXX;

    public PointLanes first;

    /// <summary>The rest of the two points' mass matrix.</summary>
    public Vector256<long> massXY, massYY;

    /// <summary>The coupling times each point's mass, by which a point that lets go hands its share to the other.
    /// </summary>
    public Vector256<long> firstShare, secondShare;

    public PointLanes second;

    /// <summary>How many vectors of values a batch of pairs holds, from <see cref="normalX"/> on.</summary>
    public static readonly int PairValues = Values(default(ContactBatch).Pairs);

    /// <summary>How many a batch of lone points uses: those before <see cref="massXY"/>.</summary>
    public static readonly int PointValues = Values(default(ContactBatch).Points);

    private readonly int Pairs => Unsafe.SizeOf<ContactBatch>() - Offset(normalX);

    private readonly int Points => Offset(massXY) - Offset(normalX);

    private static int Values(int bytes) => bytes / Unsafe.SizeOf<Vector256<long>>();

    private readonly int Offset(in Vector256<long> values) =>
        (int)Unsafe.ByteOffset(ref Unsafe.As<ContactBatch, byte>(ref Unsafe.AsRef(in this)),
            ref Unsafe.As<Vector256<long>, byte>(ref Unsafe.AsRef(in values)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref long Lane(ref Vector256<long> values, int lane) =>
        ref Unsafe.Add(ref Unsafe.As<Vector256<long>, long>(ref values), lane);

}

/// <summary>One point of each of a batch's contacts.</summary>
internal struct PointLanes
{
    public Vector256<long> leverA, leverB, turnA, turnB;
    public Vector256<long> alongLeverA, alongLeverB, alongTurnA, alongTurnB, alongMass;
    public Vector256<long> startRoom, room, normalImpulse, tangentImpulse;
}
