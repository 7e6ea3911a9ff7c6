/*
 * Flattens the tree of states into ByNumber on loading and links the transitions to their targets.
 * Register must finish first, because a transition may name a state that comes later or lies in
 * another branch.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>A hierarchical state machine. Agents start in its first state.</summary>
public sealed class HfsmRoot : Asset
{
    public List<HfsmState> states = [];

    internal List<HfsmState> ByNumber { get; } = [];

    public override void OnLoaded(AssetDatabase assets)
    {
        if (states.Count == 0)
            throw new InvalidDataException("A state machine needs a state.");

        ByNumber.Clear();
        Register(states, []);
        foreach (var transition in ByNumber.SelectMany(state => state.transitions))
        {
            transition.Target = ByNumber.Find(state => state.name == transition.to)
                ?? throw new InvalidDataException($"There is no state named '{transition.to}'.");
        }
    }

    private void Register(List<HfsmState> level, HfsmState[] ancestors)
    {
        foreach (var state in level)
        {
            if (ByNumber.Exists(other => other.name == state.name))
                throw new InvalidDataException($"Two states are named '{state.name}'.");

            // The number is the state's index in ByNumber, which agents store. Parents come before
            // their children: A with children B and C, followed by D, gives 0, 1, 2 and 3.
            state.Number = ByNumber.Count;
            state.Path = [.. ancestors, state];
            ByNumber.Add(state);
            Register(state.children, state.Path);
        }
    }
}
