using System.Numerics;

namespace FloppyFray.Simulation.Framework;

/// <summary>Everyday functions of fixed-point numbers, computed with integers alone.</summary>
public static partial class FixedMath
{
    public static FixedPoint Abs(FixedPoint value) => value.RawValue < 0 ? -value : value;

    /// <summary>−1 for a negative value, otherwise 1.</summary>
    public static int Sign(FixedPoint value) => value.RawValue < 0 ? -1 : 1;

    public static FixedPoint Min(FixedPoint a, FixedPoint b) => a < b ? a : b;
    public static FixedPoint Max(FixedPoint a, FixedPoint b) => a > b ? a : b;

    public static FixedPoint Clamp(FixedPoint value, FixedPoint min, FixedPoint max) =>
        value < min ? min : Min(value, max);

    public static FixedPoint Clamp01(FixedPoint value) => Clamp(value, 0, 1);

    public static FixedPoint Floor(FixedPoint value) => FixedPoint.FromRaw(value.RawValue & -FixedPoint.RawOne);
    public static FixedPoint Ceiling(FixedPoint value) => -Floor(-value);

    /// <summary>The nearest whole number; halves go up.</summary>
    public static FixedPoint Round(FixedPoint value) => Floor(value + FixedPoint.Half);

    public static int CeilToInt(FixedPoint value) => Ceiling(value).AsInt;
    public static int RoundToInt(FixedPoint value) => Round(value).AsInt;

    /// <summary>What is left above <see cref="Floor"/>: at least 0 and below 1.</summary>
    public static FixedPoint Fraction(FixedPoint value) => value - Floor(value);

    /// <summary>Wraps a value to at least 0 and below <paramref name="length"/>.</summary>
    public static FixedPoint Repeat(FixedPoint value, FixedPoint length)
    {
        var rest = value % length;
        return rest < 0 ? rest + length : rest;
    }

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static FixedPoint Lerp(FixedPoint from, FixedPoint to, FixedPoint t) => LerpUnclamped(from, to, Clamp01(t));

    public static FixedPoint LerpUnclamped(FixedPoint from, FixedPoint to, FixedPoint t) => from + (to - from) * t;

    /// <summary>Where a value lies between two others, clamped to 0..1; 0 when they are equal.</summary>
    public static FixedPoint InverseLerp(FixedPoint from, FixedPoint to, FixedPoint value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The square root, rounded down.</summary>
    public static FixedPoint Sqrt(FixedPoint value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value.RawValue, nameof(value));
        var raw = (ulong)value.RawValue;
        var shift = Math.Min(FixedPoint.FractionBits, BitOperations.LeadingZeroCount(raw) & ~1);
        return FixedPoint.FromRaw(IntegerMath.Sqrt(raw << shift) << (FixedPoint.FractionBits - shift) / 2);
    }
}
