namespace FloppyFray.Simulation.Framework;

public static partial class FixedMath
{
    // The series run with 30 fraction bits, so that only the final rounding shows in the result.
    private const int SeriesBits = 30;
    private const int ExtraBits = SeriesBits - FixedPoint.FractionBits;
    private const long SeriesOne = 1L << SeriesBits;
    private const long SeriesHalfPi = 1686629713;
    private const long SeriesTanEighthPi = 444758426;

    /// <summary>2⁶⁴ ÷ 2π, which takes radians to turns.</summary>
    private const long TurnsPerRadian = 2935890503282001226;

    public static FixedPoint Pi => FixedPoint.FromRaw(205887);
    public static FixedPoint TwoPi => FixedPoint.FromRaw(411775);
    public static FixedPoint HalfPi => FixedPoint.FromRaw(102944);
    public static FixedPoint Deg2Rad => FixedPoint.FromRaw(1143);
    public static FixedPoint Rad2Deg => FixedPoint.FromRaw(3754936);

    public static FixedPoint Sin(FixedPoint radians) => SineOfPhase(Phase(radians));
    public static FixedPoint Cos(FixedPoint radians) => SineOfPhase(Phase(radians) + (1u << 30));

    /// <summary>
    /// <see cref="Cos"/> and <see cref="Sin"/> to the bit, for the price of little more than one: the cosine is the
    /// sine a quarter turn on, which shares the angle's place within its quadrant and swaps which end it is measured
    /// from.
    /// </summary>
    internal static (FixedPoint Cosine, FixedPoint Sine) CosineAndSine(FixedPoint radians)
    {
        var phase = Phase(radians);
        var quadrant = phase >> 30;
        var within = phase & (SeriesOne - 1);
        var fromStart = within * SeriesHalfPi >> SeriesBits;
        var fromEnd = (SeriesOne - within) * SeriesHalfPi >> SeriesBits;
        var (sineX, cosineX) = (quadrant & 1) == 0 ? (fromStart, fromEnd) : (fromEnd, fromStart);

        // The sine is negative in the last two quadrants, the cosine in the middle two.
        var (sine, cosine) = (Series(sineX), Series(cosineX));
        return (quadrant is 1 or 2 ? -cosine : cosine, quadrant < 2 ? sine : -sine);
    }

    /// <summary>The angle of (x, y) from the positive x axis, within ±π; 0 for the origin.</summary>
    public static FixedPoint Atan2(FixedPoint y, FixedPoint x)
    {
        var (across, up) = (Math.Abs(x.RawValue), Math.Abs(y.RawValue));
        var (small, large) = (Math.Min(across, up), Math.Max(across, up));
        if (large == 0)
            return 0;

        var excess = Math.Max(0, (int)long.Log2(large) - 31);
        var angle = Arctangent((small >> excess << SeriesBits) / (large >> excess));
        if (up > across)
            angle = SeriesHalfPi - angle;
        if (x < 0)
            angle = 2 * SeriesHalfPi - angle;
        return FromSeries(angle) * Sign(y);
    }

    /// <summary>The same direction as an angle within ±π.</summary>
    public static FixedPoint WrapAngle(FixedPoint radians) =>
        Abs(radians) <= Pi ? radians : Repeat(radians + Pi, TwoPi) - Pi;

    /// <summary>The shortest turn from one angle to another, in radians.</summary>
    public static FixedPoint DeltaAngle(FixedPoint from, FixedPoint to) => WrapAngle(to - from);

    /// <summary>The angle as a share of a full turn, where 2³² is one turn.</summary>
    private static uint Phase(FixedPoint radians) => (uint)(Math.BigMul(radians.RawValue, TurnsPerRadian) >> 48);

    private static FixedPoint SineOfPhase(uint phase)
    {
        var quadrant = phase >> 30;
        var within = phase & (SeriesOne - 1);
        var sine = Series(((quadrant & 1) == 0 ? within : SeriesOne - within) * SeriesHalfPi >> SeriesBits);
        return quadrant < 2 ? sine : -sine;
    }

    /// <summary>The sine of an angle within a quadrant, in series units.</summary>
    private static FixedPoint Series(long x)
    {
        var square = x * x >> SeriesBits;

        // x − x³/3! + x⁵/5! − … by Horner's rule.
        var sum = SeriesOne / 362880 - (square * (SeriesOne / 39916800) >> SeriesBits);
        sum = SeriesOne / 5040 - (square * sum >> SeriesBits);
        sum = SeriesOne / 120 - (square * sum >> SeriesBits);
        sum = SeriesOne / 6 - (square * sum >> SeriesBits);
        sum = SeriesOne - (square * sum >> SeriesBits);
        return FromSeries(x * sum >> SeriesBits);
    }

    private static long Arctangent(long ratio)
    {
        // The series converges slowly near 1, so there the angle is measured from 45° instead.
        var fromDiagonal = ratio > SeriesTanEighthPi;
        var x = fromDiagonal ? (ratio - SeriesOne << SeriesBits) / (ratio + SeriesOne) : ratio;
        var square = x * x >> SeriesBits;

        // x − x³/3 + x⁵/5 − … by Horner's rule.
        var sum = SeriesOne / 9 - (square * (SeriesOne / 11) >> SeriesBits);
        sum = SeriesOne / 7 - (square * sum >> SeriesBits);
        sum = SeriesOne / 5 - (square * sum >> SeriesBits);
        sum = SeriesOne / 3 - (square * sum >> SeriesBits);
        sum = SeriesOne - (square * sum >> SeriesBits);
        return (x * sum >> SeriesBits) + (fromDiagonal ? SeriesHalfPi / 2 : 0);
    }

    private static FixedPoint FromSeries(long value) => FixedPoint.FromRaw(value + (1 << ExtraBits - 1) >> ExtraBits);
}
