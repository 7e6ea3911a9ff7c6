/*
 * Supplies the components and the frame factory that the entity and snapshot tests share.
 * Toy.Frame registers the three components and takes whatever systems a test needs. A Backpack
 * holds only references to its collections; their contents live in the frame and are reached
 * through Resolve.
 */
namespace FloppyFray.Simulation.Framework.Tests;

internal struct Score : IComponent
{
    public int points;

    public void Serialize(FrameSerializer s) => s.Serialize(ref points);
}

internal struct Referee : ISingleton
{
    public readonly void Serialize(FrameSerializer s)
    {
    }
}

/// <summary>Holds each kind of collection, one of them nested.</summary>
internal struct Backpack : IComponent
{
    public FrameDictionary<int, FrameList<int>> pockets;
    public FrameSet<EntityHandle> friends;

    public void Serialize(FrameSerializer s)
    {
        // Fields are passed by reference, so one method serves both writing and reading, and the
        // order of calls fixes the layout.
        s.Dictionary(
            ref pockets,
            Number,
            static (FrameSerializer s, ref FrameList<int> pocket) => s.List(ref pocket, Number));
        s.Set(ref friends, static (FrameSerializer s, ref EntityHandle friend) => s.Serialize(ref friend));
    }

    public static EntityHandle Create(Frame f, params int[] contents)
    {
        var entity = f.Create();
        var pocket = f.AllocateList<int>(1);
        foreach (var item in contents)
            f.Resolve(pocket).Add(item);

        var backpack = new Backpack
        {
            pockets = f.AllocateDictionary<int, FrameList<int>>(),
            friends = f.AllocateSet<EntityHandle>(),
        };
        // SnapshotTests looks the pocket up under this key, so the two must change together.
        f.Resolve(backpack.pockets).Set(7, pocket);
        f.Resolve(backpack.friends).Add(entity);
        f.Add(entity, backpack);
        return entity;
    }

    /// <summary>
    /// Used for the dictionary's keys and for the numbers in its nested lists.
    /// </summary>
    private static void Number(FrameSerializer s, ref int value) => s.Serialize(ref value);
}

internal static class Toy
{
    public static Frame Frame(params SimulationSystem[] systems) =>
        new(new SimulationContext(
            new FrameSchema().Component<Score>().Component<Referee>().Component<Backpack>(), systems));
}
