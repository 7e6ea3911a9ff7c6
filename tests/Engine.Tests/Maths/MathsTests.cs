/*
 * Checks curves, damping, noise and colour parsing with plain numbers, without a host.
 */
namespace FloppyFray.Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void A_smooth_curve_meets_its_keys_and_never_overshoots_them()
    {
        var curve = new Curve((0, 0), (0.1f, 1), (0.9f, 1.1f), (1, 0.5f));

        // Times before the first key and after the last give the end values, so -1 yields 0 and 2
        // yields 0.5.
        Assert.Equal([0, 1, 1.1f, 0.5f], new[] { -1, 0.1f, 0.9f, 2 }.Select(curve.Evaluate));
        // Covers 0.11 to 0.89, between the two middle keys, where the steep neighbours could pull
        // a smooth curve outside 1 to 1.1.
        Assert.All(Enumerable.Range(11, 79), i => Assert.InRange(curve.Evaluate(i / 100f), 1, 1.1f));
        Assert.Equal(0.25f, Curve.EaseIn.Evaluate(0.5f));
    }

    [Fact]
    public void Smooth_damping_does_not_depend_on_the_frame_rate()
    {
        // Both runs last 0.3 seconds, in steps of 0.1 or 0.005.
        Assert.Equal(After(frames: 3), After(frames: 60), 0.001f);
        Assert.InRange(After(frames: 3), 7, 9);

        static float After(int frames)
        {
            var (value, velocity) = (0f, 0f);
            for (var i = 0; i < frames; i++)
                value = FloatMath.SmoothDamp(value, 10, ref velocity, smoothTime: 0.2f, 0.3f / frames);
            return value;
        }
    }

    [Fact]
    public void Noise_varies_widely_but_smoothly()
    {
        // Samples run from -20 to just under 20 in steps of 0.01, so negative positions count too.
        var samples = Enumerable.Range(-2000, 4000).Select(i => Noise.Sample(i / 100f, 0.3f)).ToList();

        Assert.True(samples.Max() - samples.Min() > 0.5f);
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
    }

    /// <summary>
    /// Null means refused: a missing #, five digits or letters beyond F. Six digits get full
    /// opacity, FF.
    /// </summary>
    [Theory]
    [InlineData("#FFC233", "#FFC233FF")]
    [InlineData("#1b1b2f80", "#1B1B2F80")]
    [InlineData("FFC233", null)]
    [InlineData("#FFC23", null)]
    [InlineData("#GGGGGG", null)]
    public void Colours_are_read_strictly(string text, string? expected) =>
        Assert.Equal(expected, Color.TryParse(text, out var color) ? color.ToString() : null);
}
