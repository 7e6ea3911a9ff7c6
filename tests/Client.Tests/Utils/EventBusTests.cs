/*
 * Checks who hears an event from the static MEvent bus when subscriptions change. Listeners add
 * their name to one list, whose order and length then show who was called, and when.
 */
namespace FloppyFray.Client.Tests;

public sealed class EventBusTests
{
    private readonly List<string> heard = [];

    /// <summary>
    /// The bus outlives a test instance, so listeners of an earlier test have to go first.
    /// </summary>
    public EventBusTests() => MEvent.ClearAll();

    [Fact]
    public void Nobody_misses_an_event_when_listeners_come_and_go_during_it()
    {
        // The first round is heard by "leaver", "next" and "newcomer", which joined midway;
        // "dropped" is removed before its turn. The second round reaches only "next" and
        // "newcomer".
        MEvent.Subscribe<GameEvent>("leaver", _ =>
        {
            heard.Add("leaver");
            MEvent.Unsubscribe<GameEvent>("leaver");
            MEvent.Unsubscribe<GameEvent>("dropped");
            Listen<GameEvent>("newcomer");
        });
        Listen<GameEvent>("next");
        Listen<GameEvent>("dropped");

        MEvent.Trigger(new GameEvent());
        MEvent.Trigger(new GameEvent());

        Assert.Equal(["leaver", "next", "newcomer", "next", "newcomer"], heard);
    }

    [Fact]
    public void Subscriptions_are_by_exact_type_and_end_one_at_a_time_or_by_tag()
    {
        Listen<GameEvent>("twice");
        Listen<GameEvent>("twice");
        Listen<InMatchGameEvent>("match");

        MEvent.Trigger(new InMatchGameEvent());
        // One of the two equal subscriptions goes and the other stays, so the last event is heard
        // as "twice" just once.
        MEvent.Unsubscribe<GameEvent>("twice");
        MEvent.ClearWithTag(GameEventTag.InMatch);
        MEvent.Trigger(new InMatchGameEvent());
        MEvent.Trigger(new GameEvent());

        Assert.Equal(["match", "twice"], heard);
    }

    private void Listen<T>(string name) where T : GameEvent, new() => MEvent.Subscribe<T>(name, _ => heard.Add(name));
}
