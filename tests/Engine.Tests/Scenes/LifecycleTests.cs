/*
 * Runs components through their life in a headless host and compares the callbacks they get. The
 * lifecycle tests give nodes a Probe, spawn or load them, advance frames with host.Step and then
 * read the list of calls. Scenes, Time and Templates are static, so the host must be disposed
 * after each test or its state would reach the next one.
 */
namespace FloppyFray.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_hears_nothing_until_it_joins_a_scene_and_then_everything_in_order()
    {
        var probe = new Probe(calls);
        var root = new Node { new Node { probe } };
        host.Step();
        Assert.Empty(calls);

        root.Spawn();
        host.Step();
        root.Active = false;
        host.Step();
        root.Active = true;
        // Destroy only marks the node: the probe still exists here and gets one more update and
        // late in the next frame before disable and destroy. The second enable brings no second
        // start.
        root.Destroy();
        Assert.True(probe.Exists());
        host.Step();

        Assert.Equal("create enable start update late disable enable update late disable destroy",
            string.Join(' ', calls));
        Assert.False(probe.Exists());
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void A_node_that_deactivates_itself_on_creation_is_never_enabled()
    {
        var probe = new Probe(calls);
        probe.When("create", () => probe.Node.Active = false).Node.Spawn();
        host.Step();

        Assert.Equal(["create"], calls);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        // The failing probe writes to a list of its own, so the update found in calls can only
        // come from its neighbour.
        var failing = new Probe([]).When("update", () => throw new InvalidOperationException("boom"));
        new Node { failing, new Probe(calls) }.Spawn();
        host.Step();

        Assert.Contains("boom", Assert.Single(host.Errors));
        Assert.Contains("update", calls);
    }

    [Fact]
    public void Unloading_the_active_scene_activates_another_and_spares_persistent_nodes()
    {
        Scenes.Register("loading", () => new Node { new Probe(calls), new Node("Kept") });
        Scenes.Register("menu", () => new Node());
        var kept = Scenes.LoadNow("loading").Roots[0].Find("Kept")!;
        kept.KeepAcrossScenes();
        Scenes.Create("temp");
        var changes = new List<string>();
        Scenes.ActiveChanged += (previous, next) => changes.Add($"{previous} to {next}");

        // Loading puts the menu beside the active scene without activating it, hence no change
        // yet. Unloading the active scene then picks menu as successor, not the older temp.
        var load = Scenes.Load("menu");
        host.StepUntil(() => load.IsDone, "the menu");
        Assert.Empty(changes);
        Scenes.Unload("loading");
        host.Step();

        Assert.Equal(["loading to menu"], changes);
        Assert.Equal("destroy", calls[^1]);
        Assert.True(kept.IsActiveInTree);
    }

    [Fact]
    public void A_disposed_host_leaves_nothing_for_the_next()
    {
        Templates.Register("Main/App", () => new Probe(calls));
        Templates.Spawn("Main/App")!.KeepAcrossScenes();
        EngineHost.AtShutdown(() => calls.Add("cleanup"));
        // A time scale that outlived the host would hold Time.Now at zero in the next one, whose
        // first frame has to show exactly FrameSeconds.
        Time.Scale = 0;
        host.Step();
        calls.Clear();

        host.Dispose();
        using var next = new HeadlessHost();
        next.Step();

        Assert.Equal(["quit", "disable", "destroy", "cleanup"], calls);
        Assert.Empty(Templates.InFolder("Main"));
        Assert.Equal((1, next.FrameSeconds), (Time.FrameCount, Time.Now));
    }

    [Fact]
    public void Transforms_compose_through_mirrored_parents_and_can_keep_their_place()
    {
        var child = new Node(position: new Vector2(1, 0), rotation: 30);
        var parent = new Node(position: new Vector2(5, 0), rotation: 90) { child };
        Assert.Equal(new Vector2(5, 1), child.Position);

        // The mirror turns the child's 30 degrees into -30, so it ends at 90 - 30 = 60. Its offset
        // (1, 0) becomes (-2, 0) and, turned by 90, (0, -2).
        parent.LocalScale = new Vector2(-2, 2);
        Assert.Equal((new Vector2(5, -2), 60), (child.Position, child.Rotation));

        child.SetParent(new Node(position: new Vector2(1, 1), rotation: 180, scale: 4), keepWorld: true);
        Assert.Equal((new Vector2(5, -2), 60, new Vector2(-2, 2)), (child.Position, child.Rotation, child.Scale));
    }
}
