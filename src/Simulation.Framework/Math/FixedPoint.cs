/*
 * Stores a number as a count of 65536ths, so 1.5 has the raw value 98304. Sums, comparisons and
 * hashes use that count directly, whereas a product or quotient of two such numbers must be
 * shifted to keep the scale. Integers and decimals convert implicitly, which is how literals and
 * parsed text come in.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>The simulation's number: 16 fraction bits in a long, so that every machine computes alike.</summary>
/// <remarks>
/// Write constants as integers or decimals (<c>speed * 0.25m</c>); they convert to the nearest value.
/// Products round down and quotients round towards zero.
/// </remarks>
public readonly struct FixedPoint : IEquatable<FixedPoint>, IComparable<FixedPoint>, IComparable
{
    public const int FractionBits = 16;
    public const long RawOne = 1L << FractionBits;

    public readonly long RawValue;

    private FixedPoint(long raw) => RawValue = raw;

    public static FixedPoint Zero => default;
    public static FixedPoint One => new(RawOne);
    public static FixedPoint Half => new(RawOne / 2);
    public static FixedPoint Epsilon => new(1);
    public static FixedPoint MaxValue => new(long.MaxValue);

    /// <summary>The whole part, rounded down.</summary>
    public int AsInt => (int)(RawValue >> FractionBits);

    public decimal AsDecimal => (decimal)RawValue / RawOne;

    public static FixedPoint FromRaw(long raw) => new(raw);

    /// <summary>Reads a decimal number without passing through floating point.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out FixedPoint value)
    {
        // An integer division, giving 2⁴⁷ − 1: the largest whole number that the conversion to
        // fixed point can scale without overflowing.
        const decimal limit = long.MaxValue / RawOne;
        var valid = decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && Math.Abs(number) <= limit;
        // The decimal converts implicitly here, which rounds it to the nearest raw step.
        value = valid ? number : Zero;
        return valid;
    }

    public static implicit operator FixedPoint(int value) => new((long)value << FractionBits);

    /// <summary>
    /// ToInt64 cuts towards zero, so half a step is first added away from zero: 0.00001 scales to
    /// 0.65536, becomes 1.15536 and ends as raw 1. A value out of range throws.
    /// </summary>
    public static implicit operator FixedPoint(decimal value) =>
        new(decimal.ToInt64(value * RawOne + (decimal.IsNegative(value) ? -0.5m : 0.5m)));

    public static FixedPoint operator +(FixedPoint a, FixedPoint b) => new(a.RawValue + b.RawValue);
    public static FixedPoint operator -(FixedPoint a, FixedPoint b) => new(a.RawValue - b.RawValue);
    public static FixedPoint operator -(FixedPoint a) => new(-a.RawValue);
    /// <summary>
    /// A plain integer carries no fraction bits, so the raw product already has the right scale.
    /// </summary>
    public static FixedPoint operator *(FixedPoint a, int b) => new(a.RawValue * b);
    public static FixedPoint operator *(int a, FixedPoint b) => new(a * b.RawValue);
    public static FixedPoint operator /(FixedPoint a, int b) => new(a.RawValue / b);
    /// <summary>
    /// The remainder takes the sign of the dividend: −1 % 3 is −1.
    /// </summary>
    public static FixedPoint operator %(FixedPoint a, FixedPoint b) => new(a.RawValue % b.RawValue);

    /// <summary>
    /// The 128-bit product has 32 fraction bits, of which the shift drops 16. It rounds down for
    /// negative results too: raw −1 times one half stays raw −1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixedPoint operator *(FixedPoint a, FixedPoint b) =>
        new((long)(Math.BigMul(a.RawValue, b.RawValue) >> FractionBits));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixedPoint operator /(FixedPoint a, FixedPoint b)
    {
        // Shifting back shows whether the scaled dividend still fits a long. It does for values
        // from −2³¹ to just below 2³¹; the others take the slower 128-bit division.
        var shifted = a.RawValue << FractionBits;
        return shifted >> FractionBits == a.RawValue ? new(shifted / b.RawValue) : DivideWide(a, b);
    }

    public static bool operator ==(FixedPoint a, FixedPoint b) => a.RawValue == b.RawValue;
    public static bool operator !=(FixedPoint a, FixedPoint b) => a.RawValue != b.RawValue;
    public static bool operator <(FixedPoint a, FixedPoint b) => a.RawValue < b.RawValue;
    public static bool operator >(FixedPoint a, FixedPoint b) => a.RawValue > b.RawValue;
    public static bool operator <=(FixedPoint a, FixedPoint b) => a.RawValue <= b.RawValue;
    public static bool operator >=(FixedPoint a, FixedPoint b) => a.RawValue >= b.RawValue;

    public bool Equals(FixedPoint other) => RawValue == other.RawValue;
    public override bool Equals(object? obj) => obj is FixedPoint other && Equals(other);
    public override int GetHashCode() => RawValue.GetHashCode();
    public int CompareTo(FixedPoint other) => RawValue.CompareTo(other.RawValue);
    /// <summary>
    /// Null sorts first, and an object of another type, even a boxed int, fails the cast.
    /// </summary>
    int IComparable.CompareTo(object? obj) => obj is null ? 1 : CompareTo((FixedPoint)obj);

    /// <summary>Five decimals at most, which is enough to parse back to the same value.</summary>
    public override string ToString() => AsDecimal.ToString("0.#####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Truncates towards zero like the 64-bit division, so both paths round alike.
    /// </summary>
    private static FixedPoint DivideWide(FixedPoint a, FixedPoint b) =>
        new((long)(((Int128)a.RawValue << FractionBits) / b.RawValue));
}
