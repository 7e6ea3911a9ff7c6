/*
 * Checks how a frame handles entities, components, filters, hooks and collections, using the toy
 * components and Toy.Frame. Tests either call the frame directly, with Commit to finish pending
 * destruction, or pass systems to Toy.Frame and let Step run them. Script turns a lambda into such
 * a system, and Witness logs the component signals it receives.
 */
namespace FloppyFray.Simulation.Framework.Tests;

public sealed class EntityTests
{
    [Fact]
    public void A_stale_handle_reports_absent_even_when_its_index_is_reused()
    {
        var f = Toy.Frame();
        var old = f.Create();
        f.Add(old, new Score { points = 1 });
        f.Destroy(old);
        // Destroy only marks the entity; its index is free for heir once Commit has run.
        f.Commit();
        var heir = f.Create();
        f.Add(heir, new Score { points = 2 });

        Assert.Equal(old.Index, heir.Index);
        // Besides the stale handle these cover no entity, a negative index, one far beyond the
        // storage, and a zero second part.
        foreach (var handle in new[] { old, EntityHandle.None, new(-1, 1), new(int.MaxValue, 1), new(5, 0) })
        {
            Assert.False(f.Exists(handle) || f.Has<Score>(handle) || f.Destroy(handle) || f.Remove<Score>(handle));
            Assert.Equal(SetResult.NoEntity, f.Set(handle, new Score()));
            Assert.Throws<InvalidOperationException>(() => f.Get<Score>(handle));
        }

        Assert.Equal(2, f.Get<Score>(heir).points);
    }

    [Fact]
    public void A_destroyed_entity_is_readable_until_its_system_ends_but_filters_skip_it()
    {
        var f = Toy.Frame(
            new Script(f =>
            {
                var entity = f.Filter<Score>().First();
                f.Destroy(entity);
                Assert.Equal((false, 4, 0), (f.Exists(entity), f.Get<Score>(entity).points, f.Count<Score>()));
            }),
            new Script(f => Assert.False(f.Has<Score>(new EntityHandle(0, 1)))));
        f.Add(f.Create(), new Score { points = 4 });
        f.Step();
    }

    [Fact]
    public void A_filter_and_a_reference_survive_creation_and_removal()
    {
        var f = Toy.Frame();
        for (var i = 0; i < 130; i++)
            f.Add(f.Create(), new Score { points = i });
        ref var first = ref f.Get<Score>(new EntityHandle(0, 1));

        var seen = new List<int>();
        foreach (var entity in f.Filter<Score>())
        {
            seen.Add(f.Get<Score>(entity).points);
            // Each visit removes the score of the next index, so the filter must skip it: 0
            // removes 1, 2 removes 3, up to 128 removing 129. That leaves the 65 even numbers in
            // seen.
            f.Remove<Score>(new EntityHandle(entity.Index + 1, 1));
            for (var i = 0; i < 20; i++)
                Backpack.Create(f, i);
        }

        // Written through the reference taken before 1300 creations; if storage had moved, the
        // later Get would not see 99.
        first.points = 99;
        Assert.Equal(Enumerable.Range(0, 65).Select(i => i * 2), seen);
        Assert.Equal(99, f.Get<Score>(new EntityHandle(0, 1)).points);
        Assert.Equal(0, f.Filter<Score, Backpack>().Count());
    }

    [Fact]
    public void Deferred_hooks_see_the_whole_entity_and_skip_disabled_systems()
    {
        var witness = new Witness();
        var f = Toy.Frame(witness);
        var entity = f.Create();
        // Both components are in place when the scope ends and the hook runs, hence True in the
        // log.
        using (f.DeferAddedHooks())
        {
            f.Add(entity, new Score { points = 1 });
            f.Add<Referee>(entity);
            Assert.Empty(witness.Seen);
        }

        Assert.Equal(SetResult.Overwritten, f.Set(entity, new Score { points = 2 }));
        // Referee is a singleton, so a second one is refused while the first exists.
        Assert.Throws<InvalidOperationException>(() => f.Add<Referee>(f.Create()));
        f.Destroy(entity);
        f.Commit();
        f.SetSystemEnabled<Witness>(false);
        f.Add<Score>(f.Create());

        Assert.Equal(["added 1 True", "removed 2 True"], witness.Seen);
    }

    [Fact]
    public void Nested_collections_go_with_their_component_and_ticks_allocate_nothing()
    {
        // Kept outside the lambda, because passing loose numbers to a params array would allocate
        // one on each tick.
        int[] contents = [1, 2, 3, 4, 5];
        var f = Toy.Frame(new Script(f =>
        {
            // The first tick has no Backpack to find, and Destroy must cope with that; later ticks
            // replace the one made before.
            f.Destroy(f.Filter<Backpack>().First());
            Backpack.Create(f, contents);
            f.Raise<EventScored>();
            f.Context.Events.Clear();
        }));
        // A warm-up, so that compiling and first growth are over before size and allocations are
        // measured.
        BytesForSomeTicks();
        var size = f.Size;

        // The runtime itself adds to a thread's count now and then; the frame would do so every time.
        Assert.Contains(0, Enumerable.Range(0, 4).Select(_ => BytesForSomeTicks()));
        // Lists left behind by destroyed backpacks would have made the frame grow over these
        // ticks.
        Assert.Equal(size, f.Size);

        long BytesForSomeTicks()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
                f.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private sealed class Script(Action<Frame> update) : SimulationSystem
    {
        public override void Update(Frame f) => update(f);
    }

    private sealed class Witness : SimulationSystem, ISignalOnComponentAdded<Score>, ISignalOnComponentRemoved<Score>
    {
        public List<string> Seen { get; } = [];

        public void OnAdded(Frame f, EntityHandle entity, ref Score score) =>
            Seen.Add($"added {score.points} {f.Has<Referee>(entity)}");

        public void OnRemoved(Frame f, EntityHandle entity, ref Score score) =>
            Seen.Add($"removed {score.points} {f.Has<Referee>(entity)}");
    }
}
