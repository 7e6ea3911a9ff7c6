/*
 * Appends a word to the list for each callback, so that tests can compare the order and number of
 * calls; several probes may share one list.
 */
namespace FloppyFray.Engine.Tests;

/// <summary>Writes down the callbacks it gets, and can act on one of them.</summary>
internal sealed class Probe(List<string> calls) : Component
{
    private (string Call, Action Act)? reaction;

    public Probe When(string call, Action act)
    {
        // A second When replaces the first.
        reaction = (call, act);
        return this;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    private void Note(string call)
    {
        // Noted before the reaction runs, so a reaction that throws still leaves its entry.
        calls.Add(call);
        if (reaction?.Call == call)
            reaction.Value.Act();
    }
}
