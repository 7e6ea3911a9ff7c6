/*
 * Runs a small state machine on a bot and checks which actions fire, and in what order. State
 * builds states whose enter, update and exit actions are Noting assets; these append their own
 * names to the shared list done, so one joined string shows the whole run. xUnit makes a new
 * instance for each test, so that list and the asset database start empty.
 */
namespace FloppyFray.Simulation.Framework.Tests;

public sealed class HfsmTests
{
    private readonly AssetDatabase assets = new();
    private readonly List<string> done = [];

    [Fact]
    public void Transitions_leave_and_enter_only_what_changes_and_outer_ones_win()
    {
        var isHurt = assets.Add<BotDecision>("hurt", new HasScored());
        var (seek, strike) = (State("seek"), State("strike"));
        var fight = State("fight", seek, strike);
        // A tick lasts 1/60 s, so the first update (0.017 s) leaves seek alone and the second
        // (0.033 s) passes 0.03 and moves to strike.
        seek.transitions.Add(new HfsmTransition { to = "strike", after = 0.03m });
        // With no condition or delay this could fire on the third update, but fight's own
        // transition is taken first, so strike neither updates nor returns to seek.
        strike.transitions.Add(new HfsmTransition { to = "seek" });
        fight.transitions.Add(new HfsmTransition { to = "flee", when = isHurt });
        var root = assets.Add("root", new HfsmRoot { states = [fight, State("flee")] });
        root.OnLoaded(assets);

        var f = new Frame(new SimulationContext(new FrameSchema().Component<HfsmAgent>().Component<Score>()));
        f.Context.Add(assets);
        var bot = f.Create();
        Hfsm.Init(f, bot, root);
        var start = f.ToSnapshot();
        Hfsm.Update(f, bot);
        Hfsm.Update(f, bot);
        f.Add<Score>(bot);
        Hfsm.Update(f, bot);

        Assert.Equal(
            "+fight +seek fight seek fight seek -seek +strike fight -strike -fight +flee", string.Join(' ', done));
        // The snapshot dates from just after Init, so the current state must be part of the frame.
        f.ReadSnapshot(start);
        Assert.Same(seek, Hfsm.CurrentState(f, bot));
    }

    [Fact]
    public void A_transition_to_nowhere_does_not_load()
    {
        var root = new HfsmRoot { states = [new HfsmState { transitions = [new HfsmTransition { to = "limbo" }] }] };
        Assert.Contains("limbo", Assert.Throws<InvalidDataException>(() => root.OnLoaded(assets)).Message);
    }

    private HfsmState State(string name, params HfsmState[] children) => new()
    {
        name = name,
        onEnter = [Note($"+{name}")],
        onUpdate = [Note(name)],
        onExit = [Note($"-{name}")],
        children = [.. children],
    };

    private BotAction Note(string text) => assets.Add(text, new Noting(done));

    private sealed class Noting(List<string> done) : BotAction
    {
        public override void Execute(Frame f, EntityHandle agent) => done.Add(Name);
    }

    private sealed class HasScored : BotDecision
    {
        public override bool Decide(Frame f, EntityHandle agent) => f.Has<Score>(agent);
    }
}
