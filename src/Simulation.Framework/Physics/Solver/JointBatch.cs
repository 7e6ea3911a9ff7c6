using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace FloppyFray.Simulation.Framework;

/// <summary>A kind of joint that the lanes can solve.</summary>
internal interface ILaneJoint
{
    int BodyA { get; }
    int BodyB { get; }

    /// <summary>Whether the lanes take this joint, or leave it to be solved on its own.</summary>
    bool InLanes { get; }

    /// <summary>Sets the joint up as the step begins.</summary>
    void Prepare(in SolverBody a, in SolverBody b);

    /// <summary>Repeats the joint's last impulse.</summary>
    void WarmStart(ref SolverBody a, ref SolverBody b);

    void Fill(ref JointBatch batch, int lane, in SolverBody a, in SolverBody b);

    void TakeFrom(ref JointBatch batch, int lane);
}

/// <summary>Up to four joints of one kind that share no body that moves, laid out value by value.</summary>
internal struct JointBatch
{
    public LaneIndices joints, readA, readB, writeA, writeB;

    public Vector256<long> inverseMassA, inverseInertiaA, inverseMassB, inverseInertiaB;
    public Vector256<long> localAX, localAY, localBX, localBY;

    /// <summary>From the centre of mass of A to that of B, as the step began.</summary>
    public Vector256<long> centersX, centersY;

    /// <summary>A hinge's mass, or a spring's share of each impulse.</summary>
    public Vector256<long> matrixXX, matrixXY, matrixYY;

    /// <summary>A spring's only.</summary>
    public Vector256<long> resistance, pullRate;

    public Vector256<long> armAX, armAY, armBX, armBY;

    /// <summary>A hinge's bias, or a spring's pull.</summary>
    public Vector256<long> pullX, pullY;

    public Vector256<long> impulseX, impulseY;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref long Lane(ref Vector256<long> values, int lane) =>
        ref Unsafe.Add(ref Unsafe.As<Vector256<long>, long>(ref values), lane);

    /// <summary>The impulse that a lane's joint has gathered, which is all that the step keeps of it.</summary>
    public Vec Impulse(int lane) => new(new Real(Lane(ref impulseX, lane)), new Real(Lane(ref impulseY, lane)));

    private readonly int Values =>
        (Unsafe.SizeOf<JointBatch>() - (int)Unsafe.ByteOffset(
            ref Unsafe.As<JointBatch, byte>(ref Unsafe.AsRef(in this)),
            ref Unsafe.As<Vector256<long>, byte>(ref Unsafe.AsRef(in inverseMassA)))) / Unsafe.SizeOf<Vector256<long>>();

    /// <summary>Zeros in every value of a lane, which then pushes nothing.</summary>
    public void Blank(int lane)
    {
        ref var first = ref Unsafe.As<Vector256<long>, long>(ref inverseMassA);
        for (var value = 0; value < Values; value++)
            Unsafe.Add(ref first, value * 4 + lane) = 0;
    }

    /// <summary>A bit for each lane that holds a value of more than 32 bits, which the lanes cannot multiply.</summary>
    public readonly int WideLanes()
    {
        var wide = Vector256<long>.Zero;
        ref var first = ref Unsafe.AsRef(in inverseMassA);
        for (var value = 0; value < Values; value++)
            wide |= LaneMath.Wide(Unsafe.Add(ref first, value));
        return LaneMath.WideLanes(wide);
    }
}
