/*
 * Checks the geometry of joined ground with a few boxes and a ramp, without booting a game.
 */
using FloppyFray.Vemo;

namespace FloppyFray.Client.Tests;

public sealed class GroundTests
{
    /// <summary>
    /// Centre and size: it spans -10 to 10 across and -3 to 13 upwards.
    /// </summary>
    private static readonly Bounds2D barrier = new(0, 5, 20, 16);

    [Fact]
    public void Pieces_that_touch_become_one_outline_with_a_crust_only_where_there_is_air_above()
    {
        Vector2[] ramp = [new(0, 0), new(4, 0), new(4, 2)];
        var ground = Ground.Join([Box(-4, -1, 0, 0), Box(0, -1, 4, 0), ramp], barrier);

        Assert.Single(ground.Contours());
        // The second box has no top face of its own, because the ramp lies on it.
        Assert.Equal(
            [(new(-4, 0), new(0, 0)), (new Vector2(0, 0), new Vector2(4, 2))],
            TerrainArt.Faces(ground).Where(face => face.IsTop).Select(face => (face.Left, face.Right))
                .OrderBy(face => face.Left.X));
    }

    [Theory]
    [InlineData(-15, -1, true)]
    [InlineData(-5, -8, true)]
    [InlineData(-15, -7, true)]
    [InlineData(-15, 1, false)]
    [InlineData(3, -1, false)]
    public void Ground_is_drawn_on_only_where_it_reaches_the_barrier(float x, float y, bool isGround) =>
        Assert.Equal(isGround, Ground.Join([Box(-10, -3, 2, 0)], barrier).Contains(new Vector2(x, y)));

    [Fact]
    public void Rounding_blunts_corners_that_jut_out_and_adds_nothing_to_hollow_ones()
    {
        var step = Ground.Join([Box(0, 0, 4, 1), Box(0, 0, 2, 2)], barrier).Rounded(0.4f);

        Assert.False(step.Contains(new Vector2(3.98f, 0.98f)));
        // The step's hollow corner is at (2, 1): just outside it stays air, just inside stays
        // solid.
        Assert.False(step.Contains(new Vector2(2.02f, 1.02f)));
        Assert.True(step.Contains(new Vector2(1.98f, 0.98f)));
    }

    private static Vector2[] Box(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];
}
