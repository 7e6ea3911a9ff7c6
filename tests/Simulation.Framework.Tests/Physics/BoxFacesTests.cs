using CsCheck;

namespace FloppyFray.Simulation.Framework.Tests;

public sealed class BoxFacesTests
{
    /// <summary>Half of them square to the axes, so that faces often tie.</summary>
    private static readonly Gen<int> Angles = Gen.OneOf(Gen.Const(0), Gen.Int[-4000, 4000]);

    /// <summary>
    /// Boxes from slivers to slabs, turned any way, near enough to each other that they often touch, part by a hair or
    /// overlap deeply.
    /// </summary>
    private static readonly Gen<PlacedShape> Boxes =
        Gen.Select(Gen.Int[1, 40], Gen.Int[1, 40], Gen.Int[-60, 60], Gen.Int[-60, 60], Angles)
            .Select((width, height, x, y, milliradians) =>
            {
                const decimal Fortieth = 0.025m;
                var shape = Shape2D.Box(new(width * Fortieth, height * Fortieth));
                var at = new Transform2D(new(x * Fortieth, y * Fortieth), milliradians / 1000m);
                return new PlacedShape(shape, at);
            });

    [Fact]
    public void A_box_gets_the_face_and_gap_that_the_polygons_search_finds() =>
        Gen.Select(Boxes, Boxes, Gen.Int[0, 2]).Sample((box, other, margin) =>
        {
            var limit = margin == 2 ? Real.Huge : SolverSettings.ContactMargin * margin;
            var offset = other.center - box.center;
            var face = BoxFaces.Best(box, other, offset, limit, out var gap);
            var expected = NarrowPhase.AnyFace(box, other, offset, limit, out var expectedGap);

            Assert.Equal(expected, face);
            if (face >= 0)
                Assert.Equal(expectedGap.Raw, gap.Raw);
        }, iter: 3000);
}
