using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using static FloppyFray.Simulation.Framework.LaneMath;
using V = System.Runtime.Intrinsics.Vector256<long>;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// The arithmetic of <see cref="Real"/> on four raw values at once, in the lanes of a vector, for the solver's lanes.
/// </summary>
/// <remarks>
/// A product multiplies the low 32 bits of each lane as signed numbers, into 64: the full product while both values fit
/// in 32 bits; the lanes hold every value that they multiply within 2³⁰, or 256 units, in magnitude. The lanes check every value that they multiply and
/// did not check when they were filled; a batch in which one does not fit writes nothing and is solved one by one. The
/// shift that brings a product back to scale is arithmetic, as <see cref="Real"/>'s is: the low half of each lane is the
/// 64-bit lane shifted as a whole, and the high half is the lane's high half shifted on its own, keeping its sign.
/// </remarks>
internal static class LaneMath
{
    // A value is taken to fit where it lies within ±2³⁰, so that its negation, and the sum or difference of two that
    // fit, still fits in 32 bits.
    private static readonly V Offset = Vector256.Create(1L << 30);
    private static readonly V Beyond = Vector256.Create(-1L << 31);

    /// <summary>A × B back at scale, whose operands fit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static V Times(V a, V b) => Shift(Multiply(a, b));

    /// <summary>A × B + C × D back at scale, as <see cref="Real.Products"/> and a shift give it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static V Products(V a, V b, V c, V d) => Shift(Multiply(a, b) + Multiply(c, d));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static V Multiply(V a, V b) => Avx2.Multiply(a.AsInt32(), b.AsInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static V Shift(V product) =>
        Avx2.Blend(
            Avx2.ShiftRightLogical(product, Real.Bits).AsInt32(),
            Avx2.ShiftRightArithmetic(product.AsInt32(), Real.Bits),
            0b1010_1010).AsInt64();

    /// <summary>The larger of each lane's two values, as <see cref="Real.Larger"/> gives it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static V Larger(V a, V b) => Avx2.BlendVariable(b, a, Avx2.CompareGreaterThan(a, b));

    /// <summary>Non-zero from bit 31 up where a value does not fit; a guard is the union of such values.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static V Wide(V value) => value + Offset;

    /// <summary>Whether every value that went into a guard fits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Fits(V guard) => Avx.TestZ(guard, Beyond);

    /// <summary>A bit for each lane of a guard in which a value does not fit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int WideLanes(V guard) =>
        (int)(~Vector256.Equals(guard & Beyond, V.Zero).ExtractMostSignificantBits() & 0xF);

    /// <summary>Four longs from a given byte offset on, and the given long after it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static V Row(ref long first, int at, int from) =>
        Vector256.LoadUnsafe(ref Unsafe.AddByteOffset(ref first, at), (nuint)from);

    /// <summary>Four rows into four columns, or back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (V First, V Second, V Third, V Fourth) Transposed(V r0, V r1, V r2, V r3)
    {
        var (t0, t1) = (Avx2.UnpackLow(r0, r1), Avx2.UnpackHigh(r0, r1));
        var (t2, t3) = (Avx2.UnpackLow(r2, r3), Avx2.UnpackHigh(r2, r3));
        return (Avx2.Permute2x128(t0, t2, 0x20), Avx2.Permute2x128(t1, t3, 0x20), Avx2.Permute2x128(t0, t2, 0x31),
            Avx2.Permute2x128(t1, t3, 0x31));
    }

    /// <summary>The given four longs of each of four bodies, as columns.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (V First, V Second, V Third, V Fourth) Columns(ref long first, in LaneIndices at, int from) =>
        Transposed(Row(ref first, at[0], from), Row(ref first, at[1], from), Row(ref first, at[2], from),
            Row(ref first, at[3], from));
}

/// <summary>Four bodies' velocities and spins, a value of each in each lane.</summary>
internal struct LaneMotion
{
    public V x, y, spin;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static LaneMotion Read(ref long bodies, in LaneIndices at)
    {
        var (x, y, spin, _) = Columns(ref bodies, at, 0);
        return new LaneMotion { x = x, y = y, spin = spin };
    }

    /// <summary>
    /// How far each body has moved and turned, in the place of the velocity and the spin: a body's move and turn
    /// start at its fifth long.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static LaneMotion ReadMoved(ref long bodies, in LaneIndices at)
    {
        var (_, x, y, turned) = Columns(ref bodies, at, 4);
        return new LaneMotion { x = x, y = y, spin = turned };
    }

    /// <summary>
    /// Writes each lane's velocity and spin back, with the inverse mass that follows them in the body as it was.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Write(ref long bodies, in LaneIndices at)
    {
        var (r0, r1, r2, r3) = Transposed(x, y, spin, V.Zero);
        Store(ref bodies, at[0], r0);
        Store(ref bodies, at[1], r1);
        Store(ref bodies, at[2], r2);
        Store(ref bodies, at[3], r3);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Store(ref long bodies, int at, V row)
    {
        ref var target = ref Unsafe.AddByteOffset(ref bodies, at);
        var kept = Vector256.LoadUnsafe(ref target);
        Avx2.Blend(row.AsInt32(), kept.AsInt32(), 0b1100_0000).AsInt64().StoreUnsafe(ref target);
    }
}

/// <summary>A value for each of four lanes, such as which body each reads, in bytes from the first body.</summary>
[InlineArray(4)]
internal struct LaneIndices
{
    private int first;
}
