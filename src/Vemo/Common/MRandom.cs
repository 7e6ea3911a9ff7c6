namespace FloppyFray.Vemo;

/// <summary>Something that is picked in proportion to its weight.</summary>
public interface IWeightedRandomItem
{
    float Weight { get; }
}

/// <summary>The client's own chance, for looks, sounds and rewards. A match's outcome never depends on it.</summary>
public static class MRandom
{
    public static int Range(int minInclusive, int maxExclusive) => EngineRandom.Range(minInclusive, maxExclusive);

    public static int Range(IntPair minMax) => Range(minMax.x, minMax.y);

    public static float Range(float min, float max) => EngineRandom.Range(min, max);

    public static float Range(Vector2 minMax) => Range(minMax.X, minMax.Y);

    public static bool Bool() => Range(0, 2) == 1;

    public static bool Chance(float chance) => Range(0f, 1f) < chance;

    /// <summary>At least one item must weigh more than 0.</summary>
    public static T WeightedRandom<T>(IReadOnlyList<T> items) where T : IWeightedRandomItem =>
        items[PickIndex(items, item => item.Weight)];

    public static T? WeightedRandom<T>(float[] chances, T[] items)
    {
        if (chances.Length == items.Length)
            return items[PickIndex(chances, chance => chance)];

        EngineLog.Error("Chances and Items arrays should be equal length!");
        return default;
    }

    private static int PickIndex<T>(IReadOnlyList<T> items, Func<T, float> weight)
    {
        // Summed in the same order and precision as below, so that the draw can always be reached.
        var total = 0f;
        for (var i = 0; i < items.Count; i++)
            total += weight(items[i]);

        var draw = Range(float.Epsilon, total);
        var index = 0;
        for (var sum = weight(items[0]); sum < draw && index < items.Count - 1;)
            sum += weight(items[++index]);
        return index;
    }
}
