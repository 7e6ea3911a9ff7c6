/*
 * Checks how a LocalSession turns elapsed time into ticks and in which order it raises its events.
 * Tests call Update with chosen time spans on a session of ToyGame, then read its frames or a list
 * that the subscribers filled.
 */
namespace FloppyFray.Simulation.Framework.Tests;

public sealed class LocalSessionTests
{
    private readonly LocalSession session = new(new ToyGame());

    [Fact]
    public void Time_becomes_ticks_and_a_fraction_and_a_long_stall_is_dropped()
    {
        // 41 × 25 ms is 1.025 s, or 61.5 ticks: 61 are stepped and the half is left as
        // Interpolation.
        for (var i = 0; i < 41; i++)
            session.Update(TimeSpan.FromMilliseconds(25));

        Assert.Same(session.Verified, session.Predicted);
        Assert.Equal((60, 61), (session.Previous.Number, session.Predicted.Number));
        Assert.Equal(FixedPoint.Half, session.Interpolation);

        session.Update(TimeSpan.FromHours(1));
        // The hour added only 60 ticks; an update without time shows that the rest was dropped and
        // not put off.
        session.Update(TimeSpan.Zero);
        Assert.Equal(121, session.Predicted.Number);
    }

    [Fact]
    public void Events_come_between_the_views_and_a_shutdown_waits_for_them()
    {
        var order = new List<string>();
        object quitter = new(), leaver = new();
        session.CreatingViews += () => order.Add("create");
        session.DestroyingViews += () => order.Add("destroy");
        session.Stopped += () => order.Add("stopped");
        session.Events.Subscribe<EventAnnounced>(quitter, e =>
        {
            order.Add(e.text);
            // The leaver is removed while an event is being delivered and must not hear even that
            // one.
            e.Game.Events.Unsubscribe(leaver);
            e.Game.Shutdown();
        });
        session.Events.Subscribe<EventAnnounced>(leaver, _ => order.Add("heard after leaving"));
        session.Events.Subscribe<SimulationEvent>(this, e => order.Add($"any at {e.Tick}"));

        session.SendCommand(0, new Cheer { volume = 1 });
        session.SendCommand(0, new Cheer { volume = 2 });
        // These 50 ms make three ticks, and the two commands take effect one tick apart. The
        // second event still arrives after the first has asked for the shutdown.
        session.Update(TimeSpan.FromMilliseconds(50));
        session.Update(TimeSpan.FromMilliseconds(50));

        Assert.Equal(
            ["create", "any at 1", "Player 0 cheered 1", "any at 2", "Player 0 cheered 2", "destroy", "stopped"],
            order);
    }
}
