/*
 * Pins down the results of small value helpers: springs, weighted picks, reactive values,
 * rounding, projection and bounds. The tests are independent of each other and mostly compare
 * against numbers that can be worked out by hand.
 */
namespace FloppyFray.Vemo.Tests;

public sealed class ValueTests : KitTest
{
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1.5f)]
    public void A_spring_settles_on_its_target_however_slow_the_frames(float timestep)
    {
        var spring = new AnimationSpring { frequency = 3 };
        var spatial = new AnimationSpring3D { frequency = 3 };
        // A tick of zero length must leave the spring where it is, at 0.
        spring.Tick(0, 10);
        spatial.Tick(0, new Vector3(0, 10, 0));
        Assert.Equal(0, spring.position);

        // Six seconds take only four ticks at 1.5 s each, so a spring that overshoots more with
        // long steps would fail here. The 3D spring must match the scalar one exactly on its
        // moving axis.
        for (var time = 0f; time < 6; time += timestep)
        {
            spring.Tick(timestep, 10);
            spatial.Tick(timestep, new Vector3(0, 10, 0));
            Assert.Equal(new Vector3(0, spring.position, 0), spatial.position);
        }

        Assert.Equal(10, spring.position, tolerance: 0.01f);
    }

    [Fact]
    public void Weighted_picks_follow_their_weights()
    {
        var picks = Enumerable.Range(0, 4000)
            .Select(_ => MRandom.WeightedRandom([0, 1, 0, 3, 0], [0, 1, 2, 3, 4])).ToList();

        Assert.Equal([1, 3], picks.Distinct().Order());
        // Weight 3 of 4 in all expects 3000 of 4000 picks. The margin of 150 is over five standard
        // deviations, so chance hardly ever fails this.
        Assert.InRange(picks.Count(pick => pick == 3), 2850, 3150);
    }

    [Fact]
    public void A_reactive_value_reports_only_changes_unless_forced()
    {
        var reports = new List<(int, int)>();
        var value = new ReactiveProperty<int>(1);

        value.Subscribe((old, now) => reports.Add((old, now)), callOnSubscribe: true);
        value.Value = 1;
        value.Value = 2;
        // A forced set that also changes the value reports twice, both times with the old value 2.
        value.SetValueForceNotify(3);

        Assert.Equal([(1, 1), (1, 2), (2, 3), (2, 3)], reports);
    }

    /// <summary>
    /// Up goes to the next multiple even from an exact one, so 25 gives 30. Down drops the
    /// remainder towards zero, so -7 gives -5, not -10.
    /// </summary>
    [Theory]
    [InlineData(23, true, 25)]
    [InlineData(25, true, 30)]
    [InlineData(23, false, 20)]
    [InlineData(-7, false, -5)]
    public void Rounding_up_always_adds_a_step(int value, bool up, int rounded) =>
        Assert.Equal(rounded, VemoMath.RoundTo(value, 5, up));

    /// <summary>
    /// The last case is a segment of no length, which must give its single point.
    /// </summary>
    [Theory]
    [InlineData(4, -3, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(4, 9, 4)]
    [InlineData(0, 9, 0)]
    public void A_projection_stays_on_its_segment(float length, float x, float nearest) =>
        Assert.Equal(new Vector2(nearest, 0), VemoMath.ProjectOnSegment(Vector2.Zero, new(length, 0), new(x, 5)));

    [Fact]
    public void Bounds_grow_around_points_and_never_turn_inside_out()
    {
        var bounds = new Bounds2D([new(1, 1), new(5, 3), new(2, 2)]);
        Assert.Equal((new Vector2(3, 2), new Vector2(4, 2)), (bounds.center, bounds.size));
        // The other box spans x from 5 to 7, so sharing just the edge at x = 5 counts as
        // intersecting.
        Assert.True(bounds.Intersects(new Bounds2D(6, 2, 2, 2)));
        Assert.Equal(new Vector2(5, 3), bounds.Expanded(1).size);

        // Taking 9 off exceeds the height, which stops at 0 while the width still grows.
        bounds.AddSize(new Vector2(1, -9));
        Assert.Equal(new Vector2(6, 0), bounds.size);
    }
}
