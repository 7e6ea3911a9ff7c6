/*
 * Compares fixed-point arithmetic with decimal or double results, over random values from CsCheck
 * and at chosen edge cases. Numbers draws the inputs, Exact turns a value into a double, and Step
 * is the usual tolerance. Further tests cover parsing and printing, curves and the bounds of
 * random draws.
 */
using CsCheck;

namespace FloppyFray.Simulation.Framework.Tests;

public sealed class FixedMathTests
{
    /// <summary>One unit in the last place, which is the bound unless a test states another.</summary>
    private const double Step = 1.0 / FixedPoint.RawOne;

    [Fact]
    public void Products_and_quotients_are_within_one_step_even_where_64_bits_would_overflow() =>
        Gen.Select(Numbers(bits: 38), Numbers(bits: 38)).Sample((a, b) =>
        {
            // The lower bound of 0 means that products round down, towards negative infinity.
            // Quotients may err either way.
            Assert.InRange(a.AsDecimal * b.AsDecimal - (a * b).AsDecimal, 0, (decimal)Step);
            if (b != 0)
                Assert.InRange(Math.Abs(a.AsDecimal / b.AsDecimal - (a / b).AsDecimal), 0, (decimal)Step);
        }, iter: 5000);

    [Fact]
    public void Roots_and_lengths_are_within_one_step_or_two_parts_in_a_billion() =>
        Gen.Select(Numbers(bits: 61), Numbers(bits: 61)).Sample((x, y) =>
        {
            var root = Math.Sqrt(Math.Abs(Exact(x)));
            // Above 46340, about the root of 2^31, the bound also grows with the root: at 50000 it
            // gains 0.0001, some seven steps.
            Assert.Equal(root, Exact(FixedMath.Sqrt(FixedMath.Abs(x))), Step + (root > 46340 ? root * 2e-9 : 0));

            var length = double.Hypot(Exact(x), Exact(y));
            var vector = new FixedVector2(x, y);
            Assert.Equal(length, Exact(vector.Magnitude), Step + length * 3e-9);
            Assert.Equal(length == 0 ? 0 : Exact(x) / length, Exact(vector.Normalized.x), 2 * Step);
        }, iter: 5000);

    [Fact]
    public void Trigonometry_is_within_one_step_over_millions_of_turns() =>
        Gen.Select(Numbers(bits: 42), Numbers(bits: 42)).Sample((a, b) =>
        {
            Assert.Equal(Math.Sin(Exact(a)), Exact(FixedMath.Sin(a)), Step);
            Assert.Equal(Math.Cos(Exact(a)), Exact(FixedMath.Cos(a)), Step);
            Assert.Equal(new FixedVector2(FixedMath.Cos(a), FixedMath.Sin(a)), FixedVector2.FromAngle(a));
            Assert.Equal(Math.Atan2(Exact(a), Exact(b)), Exact(FixedMath.Atan2(a, b)), Step);
        }, iter: 20000);

    [Fact]
    public void The_edges_are_exact()
    {
        // Equality without tolerance: the axes must come out clean although HalfPi is itself a
        // rounded number.
        Assert.Equal(FixedVector2.Right, FixedVector2.FromAngle(0));
        Assert.Equal(FixedVector2.Up, FixedVector2.FromAngle(FixedMath.HalfPi));
        Assert.Equal(FixedMath.Pi, FixedVector2.Left.Angle);
        Assert.Equal(FixedVector2.Zero, FixedVector2.Zero.Normalized);
        Assert.Equal(-FixedMath.HalfPi, FixedVector2.SignedAngle(FixedVector2.Down, FixedVector2.Left));
        // The largest value is just under 2^47, whose root is 11863283.2.
        Assert.Equal(11863283, FixedMath.Sqrt(FixedPoint.MaxValue).AsInt);
        Assert.Throws<ArgumentOutOfRangeException>(() => FixedMath.Sqrt(-FixedPoint.Epsilon));
    }

    [Fact]
    public void The_solvers_numbers_print_as_decimals() =>
        Assert.Equal(["-1.5", "0.0000002", "2"], new[] { new Real(-3L << 21), new Real(1), new Real(2L << Real.Bits) }
            .Select(number => number.ToString()));

    /// <summary>
    /// Raw values are multiples of 1/65536: 0.1 gives 6553.6, rounded to 6554, and -0.2 gives
    /// -13107.2, rounded to -13107. 1e20 lies beyond the range of about 1.4e14, and null means
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("0.1", 6554L)]
    [InlineData("-0.2", -13107L)]
    [InlineData("1e5", 6553600000L)]
    [InlineData("1,5", null)]
    [InlineData("1e20", null)]
    [InlineData("", null)]
    public void Decimals_parse_to_the_nearest_value(string text, long? raw) =>
        Assert.Equal(raw, FixedPoint.TryParse(text, out var value) ? value.RawValue : null);

    [Fact]
    public void A_curve_passes_through_its_keys_without_overshooting()
    {
        var curve = new FixedCurve(new(0, 0), new(0.1m, 10), new(0.5m, 11), new(1, -5));

        // The inputs -1 and 2 lie outside the keys and yield the first and last key's value.
        Assert.Equal<FixedPoint>([0, 10, 11, -5], new FixedPoint[] { -1, 0.1m, 0.5m, 2 }.Select(curve.Evaluate));
        // Samples 0 to 0.5, where the keys climb steeply and then flatten before a fall; any
        // overshoot would break the sorted order.
        var rising = Enumerable.Range(0, 51).Select(i => curve.Evaluate((FixedPoint)i / 100)).ToList();
        Assert.Equal(rising.Order(), rising);
    }

    [Fact]
    public void Draws_keep_to_their_bounds_and_reach_across_the_whole_span()
    {
        var random = new SeededRandom(7);
        // Distinct sorted results of 500 draws show both that no value is out of bounds and that
        // none is missing.
        int[] Draw(Func<int> next) => [.. Enumerable.Range(0, 500).Select(_ => next()).Distinct().Order()];

        Assert.Equal([-1, 0, 1], Draw(() => random.Next(-1, 2)));
        Assert.Equal([-1, 0, 1, 2], Draw(() => random.NextInclusive(-1, 2)));
        Assert.Equal([5], Draw(() => random.Next(5, 5)));
        Assert.Equal([0, 1], Draw(() => (int)random.NextInclusive(0, FixedPoint.Epsilon).RawValue));
        // This span has 2^32 values, too many for an int. The shift keeps the top two bits, so
        // each quarter of the range must turn up.
        Assert.Equal([-2, -1, 0, 1], Draw(() => random.NextInclusive(int.MinValue, int.MaxValue) >> 30));
        Assert.NotEqual(new SeededRandom(1).Next(), new SeededRandom(2).Next());
    }

    /// <summary>As many tiny numbers as huge ones.</summary>
    private static Gen<FixedPoint> Numbers(int bits) =>
        Gen.Select(Gen.Long, Gen.Int[63 - bits, 63], (raw, shift) => FixedPoint.FromRaw(raw >> shift));

    /// <summary>
    /// Doubles hold raw values exactly up to 2^53; larger ones are off by about one part in 10^16,
    /// far below the tolerances used with them.
    /// </summary>
    private static double Exact(FixedPoint value) => value.RawValue * Step;
}
