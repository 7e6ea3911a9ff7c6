using System.Globalization;
using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// The solver's number. It has six more fraction bits than <see cref="FixedPoint"/>, for tiny inertias and substeps,
/// and multiplies in a plain long for speed, so a product must stay below 2¹⁹. Positions are never multiplied: only
/// their differences are. Debug builds check the bound on every product, so that passing it fails instead of wrapping.
/// </summary>
internal readonly record struct Real(long Raw)
{
    public const int Bits = 22;

    private const int ExtraBits = Bits - FixedPoint.FractionBits;

    public static Real Zero => default;
    public static Real One => new(1L << Bits);
    public static Real Huge => new(long.MaxValue / 4);

    /// <summary>1 ÷ this, or 0 where this is not positive: what has no inverse mass takes no impulse.</summary>
    public Real Inverse
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(Raw > 0 ? (1L << 2 * Bits) / Raw : 0);
    }

    /// <summary>
    /// Seven decimals at most, enough to tell neighbouring values apart. A record would print every property, and
    /// <see cref="Inverse"/> is another number whose own would be printed in turn, without end.
    /// </summary>
    public override string ToString() =>
        ((decimal)Raw / One.Raw).ToString("0.#######", CultureInfo.InvariantCulture);

    public static Real Ratio(int numerator, int denominator) => new(((long)numerator << Bits) / denominator);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real Abs(Real a) => Max(a, -a);

    public static Real Sqrt(Real a) => new(IntegerMath.Sqrt((ulong)a.Raw << Bits));

    // Which side wins is close to random in a solver, so these two do without a branch.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real Min(Real a, Real b) => new(b.Raw + ((a.Raw - b.Raw) & (a.Raw - b.Raw) >> 63));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real Max(Real a, Real b) => new(a.Raw - ((a.Raw - b.Raw) & (a.Raw - b.Raw) >> 63));

    /// <summary>
    /// A held within −limit and limit: the smaller of it and the limit, then the larger of that and −limit; on a tie
    /// the two are one value. Each bound is a pick between two ready values, which the processor makes in one step
    /// without a branch where the arithmetic of <see cref="Min"/> and <see cref="Max"/> takes four, and a contact's
    /// friction, and every point after it, waits on this one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real Clamp(Real a, Real limit)
    {
        var below = a.Raw < limit.Raw ? a.Raw : limit.Raw;
        return new(-limit.Raw >= below ? -limit.Raw : below);
    }

    // Each operator is marked for inlining: in the solver's longer methods the compiler stops inlining once it has
    // spent its budget, and would then call even an addition.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static explicit operator Real(FixedPoint a) => new(a.RawValue << ExtraBits);

    // To the nearest: rounding down would make everything creep down and to the left.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static explicit operator FixedPoint(Real a) => FixedPoint.FromRaw(a.Raw + (1 << ExtraBits - 1) >> ExtraBits);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real operator +(Real a, Real b) => new(a.Raw + b.Raw);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real operator -(Real a, Real b) => new(a.Raw - b.Raw);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real operator -(Real a) => new(-a.Raw);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real operator *(Real a, int b) => new(Product(a.Raw, b));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real operator /(Real a, int b) => new(a.Raw / b);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real operator /(Real a, Real b) => new((a.Raw << Bits) / b.Raw);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <(Real a, Real b) => a.Raw < b.Raw;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >(Real a, Real b) => a.Raw > b.Raw;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <=(Real a, Real b) => a.Raw <= b.Raw;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >=(Real a, Real b) => a.Raw >= b.Raw;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real operator *(Real a, Real b) => new(Product(a.Raw, b.Raw) >> Bits);

    /// <summary>A × B of raw values, whose 2⁴⁴ scale leaves room below 2⁶³ for a product below 2¹⁹.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static long Product(long a, long b)
    {
#if DEBUG
        return checked(a * b);
#else
        return a * b;
#endif
    }

    /// <summary>A × B of raw values, back at this scale: the product of two Reals without their wrappers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static long Scaled(long a, long b) => Product(a, b) >> Bits;

    /// <summary>The larger of two raw values, computed as <see cref="Max"/> is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static long Larger(long a, long b) => a - ((a - b) & (a - b) >> 63);

    /// <summary>A × B + C × D of raw values, under the same bound.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static long Products(long a, long b, long c, long d)
    {
#if DEBUG
        return checked(a * b + c * d);
#else
        return a * b + c * d;
#endif
    }
}
