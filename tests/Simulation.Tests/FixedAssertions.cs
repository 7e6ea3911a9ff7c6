/*
 * Extends Assert with an inclusive range check that orders fixed-point values by their own default
 * comparer.
 */
namespace FloppyFray.Simulation.Tests;

/// <summary>Assertions about fixed-point numbers.</summary>
internal static class FixedAssertions
{
    extension(Assert)
    {
        public static void Between(FixedPoint actual, FixedPoint low, FixedPoint high) =>
            Assert.InRange(actual, low, high, Comparer<FixedPoint>.Default);
    }
}
