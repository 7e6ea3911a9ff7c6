namespace FloppyFray.Simulation;

/// <summary>An entry of a weighted pick.</summary>
public interface IWeightedSimRandomItem
{
    FixedPoint getRandomChance { get; }
}

/// <summary>Small helpers that several rules share.</summary>
public static class Utils
{
    /// <summary>Above zero, so that an item without weight is never picked.</summary>
    private static readonly FixedPoint LowestDraw = FixedPoint.FromRaw(65); // ≈ 0.001

    public static bool LayerInMask(int layer, int mask) => (mask & 1 << layer) != 0;

    /// <summary>Picks an item with a chance in proportion to its weight; nothing if none has any.</summary>
    public static T? WeightedRandom<T>(Frame f, List<T> items) where T : IWeightedSimRandomItem
    {
        var sum = FixedPoint.Zero;
        foreach (var item in items)
            sum += item.getRandomChance;
        if (sum < LowestDraw)
            return default;

        var left = f.Rng.NextInclusive(LowestDraw, sum);
        var index = 0;
        while ((left -= items[index].getRandomChance) > 0)
            index++;
        return items[index];
    }

    /// <summary>The box in world space that holds a collider; false for a shape of no size.</summary>
    public static bool GetColliderBounds(in PhysicsCollider collider, in Transform2D transform, out FixedBounds2 bounds)
    {
        bounds = collider.shape.GetBounds(transform);
        return bounds.extents != FixedVector2.Zero;
    }

    public static FixedPoint GetByIndex(this FixedVector2 vector, int index) =>
        !CheckAxis(index) ? short.MinValue : index == 0 ? vector.x : vector.y;

    public static void SetByIndex(this ref FixedVector2 vector, int index, FixedPoint value)
    {
        if (CheckAxis(index))
            (index == 0 ? ref vector.x : ref vector.y) = value;
    }

    private static bool CheckAxis(int index)
    {
        if (index is not (0 or 1))
            SimulationLog.Error($"A vector has no component {index}.");
        return index is 0 or 1;
    }
}
