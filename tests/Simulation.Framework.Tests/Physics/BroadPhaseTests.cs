/*
 * Checks that a BroadPhase sweep finds the same pairs, in the same order, as a plain test of every
 * two colliders. Random scenes go to both sides: FindPairs does the sweep, and EveryTwo works out
 * the expected list with two nested loops. One test does so with and without vectors, the other on
 * a sweep that has already run over the same colliders in another order.
 */
using CsCheck;

namespace FloppyFray.Simulation.Framework.Tests;

public sealed class BroadPhaseTests
{
    /// <summary>Layer 0 meets itself and layer 1, which meets layer 2; neither 1 nor 2 meets itself.</summary>
    private static readonly PhysicsLayers Layers = new(
        new PhysicsLayer { name = "0", meets = ["0", "1"] },
        new PhysicsLayer { name = "1", meets = ["2"] },
        new PhysicsLayer { name = "2" });

    /// <summary>
    /// Boxes on a grid of eighths, so that edges often line up or meet just at the margin, and a floor under them all
    /// whose reach holds more neighbours than one word of the sweep.
    /// </summary>
    private static readonly Gen<Proxy[]> Scenes =
        Gen.Select(Gen.Int[0, 80], Gen.Int[0, 80], Gen.Int[1, 16], Gen.Int[1, 16], Gen.Int[0, 2], Gen.Int[1, 3])
            .Select((x, y, width, height, layer, role) => Box(x, y, width, height, layer, (ColliderRole)role))
            .Array[1, 150]
            .Select(boxes => boxes.Append(Box(40, -1, 400, 1, 0, ColliderRole.Obstacle)).ToArray());

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sweep_finds_what_testing_every_two_colliders_finds(bool inVectors) =>
        Scenes.Sample(proxies =>
        {
            var found = new BroadPhase().FindPairs(proxies, Layers, inVectors).ToArray();
            Assert.Equal(EveryTwo(proxies), found);
        }, iter: 300);

    [Fact]
    public void A_later_sweep_owes_nothing_to_the_order_that_an_earlier_one_kept() =>
        Gen.Select(Scenes, Gen.Int[0, 1000]).Sample((proxies, seed) =>
        {
            var sweep = new BroadPhase();
            sweep.FindPairs(proxies, Layers);
            var moved = proxies.ToArray();
            // The shuffle takes a generated seed, so a failing sample can be run again with the
            // same order.
            new Random(seed).Shuffle(moved);
            Assert.Equal(EveryTwo(moved), sweep.FindPairs(moved, Layers).ToArray());
        }, iter: 100);

    private static uint[] EveryTwo(Proxy[] proxies)
    {
        var margin = SolverSettings.ContactMargin.Raw;
        List<uint> pairs = [];
        for (var i = 0; i < proxies.Length; i++)
        {
            for (var j = i + 1; j < proxies.Length; j++)
            {
                var (a, b) = (proxies[i].shape, proxies[j].shape);
                // With the two ordered by left edge, one comparison along x is enough; their order
                // in height is not known, so y takes two.
                var (first, second) = a.min.x <= b.min.x ? (a, b) : (b, a);
                var meet = (Layers.CollisionMask(proxies[i].layer) & PhysicsLayers.MaskOf(proxies[j].layer)) != 0;
                // Two colliders of one role make no pair unless both are dynamic.
                var alike = proxies[i].role == proxies[j].role && proxies[i].role != ColliderRole.Dynamic;
                if (second.min.x <= first.max.x + margin && a.min.y <= b.max.y + margin
                    && b.min.y <= a.max.y + margin && meet && !alike)
                {
                    // The lower index goes in the high 16 bits, so 2 and 5 give 2 × 65536 + 5 =
                    // 131077; indices must stay below 65536.
                    pairs.Add((uint)(i << 16 | j));
                }
            }
        }

        return [.. pairs];
    }

    private static Proxy Box(int x, int y, int width, int height, int layer, ColliderRole role)
    {
        const decimal Eighth = 0.125m;
        // Box takes half extents, so a width of 4 at x 8 spans 0.75 to 1.25.
        var shape = Shape2D.Box(new(width * Eighth / 2, height * Eighth / 2));
        var at = new Transform2D(new(x * Eighth, y * Eighth));
        return new Proxy { layer = layer, role = role, shape = new PlacedShape(shape, at) };
    }
}
