/*
 * Drives agents through the state trees of HfsmRoot assets. Init stores the HfsmAgent component
 * that Update needs, and both it and Change go through Enter, which records the new state. An
 * agent keeps only the number of its innermost state; the active outer states come from that
 * state's Path. Numbers, paths and transition targets are filled in by HfsmRoot.OnLoaded, which
 * must have run before.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>Runs the bots' hierarchical state machines.</summary>
public static class Hfsm
{
    /// <summary>Makes an entity an agent and enters the machine's first state.</summary>
    public static void Init(Frame f, EntityHandle entity, AssetRef<HfsmRoot> root, AssetRef<AIConfig> config = default)
    {
        if (Find(f, root) is not { } machine)
        {
            SimulationLog.Error($"State machine not found: {root}");
            return;
        }

        // The think timer starts at 0, so the first Update thinks without waiting for the
        // interval.
        f.Set(entity, new HfsmAgent { root = root, config = config });
        Enter(f, entity, machine.states[0], fromDepth: 0);
    }

    /// <summary>Advances an agent by a tick. Outer states act first, and their transitions win.</summary>
    public static void Update(Frame f, EntityHandle entity)
    {
        ref var agent = ref f.Get<HfsmAgent>(entity);
        agent.timeInState += f.DeltaTime;
        agent.thinkTimer -= f.DeltaTime;
        // Both timers have already advanced, so timeInState also counts the ticks on which the
        // agent does not think.
        if (agent.thinkTimer > 0 || CurrentState(f, entity) is not { } current)
            return;

        // A missing config gives 0, which means thinking on every tick.
        agent.thinkTimer = Find(f, agent.config)?.thinkInterval ?? 0;
        foreach (var state in current.Path)
        {
            Run(f, entity, state.onUpdate);
            foreach (var transition in state.transitions)
            {
                // The decision is asked only once the time has passed; a transition whose decision
                // is not found counts as agreed.
                if (agent.timeInState >= transition.after && (Find(f, transition.when)?.Decide(f, entity) ?? true))
                {
                    // Returning here leaves the states further in without their onUpdate for this
                    // tick.
                    Change(f, entity, current, transition.Target);
                    return;
                }
            }
        }
    }

    /// <summary>The innermost state that an agent is in.</summary>
    public static HfsmState? CurrentState(Frame f, EntityHandle entity) =>
        f.TryGet(entity, out HfsmAgent agent) ? Find(f, agent.root)?.ByNumber[agent.state] : null;

    // Ancestors that both states share stay active; the target itself is always entered afresh.
    private static void Change(Frame f, EntityHandle entity, HfsmState current, HfsmState target)
    {
        // Dropping the target from its own path makes it re-enter. Going from A/B/C to B compares
        // A/B/C with A, so one state is shared: C and B exit, then B is entered.
        var shared = current.Path.AsSpan().CommonPrefixLength(target.Path.AsSpan()[..^1]);
        for (var depth = current.Path.Length - 1; depth >= shared; depth--)
            Run(f, entity, current.Path[depth].onExit);
        Enter(f, entity, target, shared);
    }

    private static void Enter(Frame f, EntityHandle entity, HfsmState target, int fromDepth)
    {
        while (target.children.Count > 0)
            target = target.children[0];

        // The state is stored before any onEnter action runs, so those actions already see the new
        // innermost state.
        ref var agent = ref f.Get<HfsmAgent>(entity);
        agent.state = target.Number;
        agent.timeInState = 0;
        foreach (var state in target.Path.AsSpan(fromDepth))
            Run(f, entity, state.onEnter);
    }

    private static void Run(Frame f, EntityHandle entity, List<AssetRef<BotAction>> actions)
    {
        foreach (var action in actions)
            Find(f, action)?.Execute(f, entity);
    }

    private static T? Find<T>(Frame f, AssetRef<T> reference) where T : Asset =>
        f.Context.Get<AssetDatabase>().Find(reference);
}
