/*
 * Checks how pooled objects are built, handed out, taken back and lost with their scene. xUnit
 * makes a new instance of the class for each test, so the base constructor sets up a fresh host
 * and Pool before the constructor here registers the Chip template. The template's builder raises
 * built, which lets a test tell reused objects from new ones.
 */
namespace FloppyFray.Vemo.Tests;

public sealed class PoolTests : KitTest
{
    private int built;

    public PoolTests() => Pool.Register<Chip>(() =>
    {
        built++;
        return new Node("Chip", position: new Vector2(1, 2)) { new Chip() };
    });

    [Fact]
    public void Objects_come_back_oldest_first_once_each_and_placed_as_their_template()
    {
        var (a, b) = (Pool.Get<Chip>()!, Pool.Get<Chip>("")!);
        a.Node.LocalPosition = new Vector2(9);
        a.Push();
        // Pushing twice must queue the object once, or it would come out again below in place of
        // b.
        a.Push();
        b.Push();
        Assert.False(a.Node.Active);

        var parent = new Node(position: new Vector2(10, 0)).Spawn();
        Assert.Same(a, Pool.Get<Chip>(parent: parent));
        // The template's (1, 2) under a parent at (10, 0) gives (11, 2), so the (9, 9) set before
        // the push is gone.
        Assert.Equal(new Vector2(11, 2), a.Node.Position);
        Assert.Same(b, Pool.Get<Chip>());
        Assert.DoesNotContain(Pool.Get<Chip>(), new[] { a, b });
    }

    [Fact]
    public void A_list_reuses_its_rows_in_order()
    {
        var list = new DrawerList<Chip>(new Node().Spawn());

        // The third row is dropped at 2 and needed again at the second 3; built staying at 3 shows
        // that it was reused.
        foreach (var count in new[] { 3, 2, 3 })
            list.Draw(count, (index, row) => row.Node.Name = $"{index}");

        Assert.Equal(3, built);
        Assert.Equal(["0", "1", "2"], list.container.Children.Select(row => row.Name));
    }

    [Fact]
    public void Only_what_was_taken_back_before_a_scene_change_survives_it()
    {
        var arena = new Node().Spawn();
        var (kept, lost) = (Pool.Get<Chip>(parent: arena)!, Pool.Get<Chip>(parent: arena)!);
        kept.pushBeforeSceneChange = true;

        // Must come before the unload: it takes back kept, while lost goes with the scene and its
        // later push adds nothing, hence a third build.
        Pool.inst.OnBeforeSceneLoad();
        Scenes.Unload("scene");
        host.Step();
        lost.Push();

        Assert.Same(kept, Pool.Get<Chip>());
        Assert.True(Pool.Get<Chip>()!.IsRunning);
        Assert.Equal(3, built);
    }

    [Fact]
    public void Unknown_keys_are_logged()
    {
        var stranger = new Node().Spawn().Attach(new Chip { poolObjectSubtype = "odd" });

        // Without a group for its key the object is refused and stays active. The failed Get below
        // still leaves a group behind, so the last push succeeds.
        stranger.Push();
        Assert.True(stranger.Node.Active);
        Assert.Null(Pool.Get<Chip>("odd"));
        stranger.Push();

        Assert.Same(stranger, Pool.Get<Chip>("odd"));
        Assert.Equal(["Can't find PoolObject group!", "The pool has no template for 'Chip:odd'!"], host.Errors);
    }

    private sealed class Chip : PoolObject;
}
