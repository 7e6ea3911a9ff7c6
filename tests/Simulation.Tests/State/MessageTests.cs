/*
 * Checks the event table, which events wait for a verified frame, and how signals pass through the
 * systems.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class MessageTests
{
    [Fact]
    public void Every_id_has_its_event_and_the_synced_ones_are_those_that_decide_something()
    {
        // The ids run from 0 to 75 without a gap, and each type needs a constructor without
        // parameters.
        var events = Enumerable.Range(0, 76)
            .Select(id => (SimulationEvent)Activator.CreateInstance(FrameEvents.GetEventType(id))!).ToList();

        Assert.Equal(Enumerable.Range(0, 76), events.Select(e => e.Id));
        Assert.Equal([3, 4, 25, 26, 30, 32, 34, 35, 40, 55, 56, 58], events.Where(e => e.IsSynced).Select(e => e.Id));
        Assert.Throws<ArgumentOutOfRangeException>("eventID", () => FrameEvents.GetEventType(76));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_synced_event_is_raised_on_verified_frames_only(bool verified, int raised)
    {
        var f = new Frame(new SimulationContext(GameFrame.Schema)) { IsVerified = verified };

        // The jump charge is not synced and is raised either way; the goal is synced, so an
        // unverified frame drops it.
        f.Events.OnJumpCharge(new(1, 1), 0.5m);
        f.Events.GameMode_Soccer_OnScore(new(1, 1), 1, 2);

        Assert.Equal(raised, f.Context.Events.Raised.Count);
        Assert.Equal(FixedPoint.Half, Assert.IsType<EventOnJumpCharge>(f.Context.Events.Raised[0]).percent);
    }

    [Fact]
    public void Handlers_run_in_schedule_order_and_share_only_what_is_passed_by_reference()
    {
        List<FixedPoint> seen = [];
        var f = new Frame(new SimulationContext(GameFrame.Schema, new Armour(10, seen), new Armour(1, seen)));
        var hit = new DamageArgs { damage = 100 };
        var attributes = new Attributes();

        f.Signals.OnPreDamage(default, ref hit);
        f.Signals.OnDamage(default, ref attributes, default, hit);

        // OnPreDamage shares its argument: 100, then 90 after the first system, leaving 89.
        // OnDamage hands each system its own copy, so the second still sees 89, not 79.
        Assert.Equal([100, 90, 89, 89], seen);
    }

    private sealed class Armour(int absorbed, List<FixedPoint> seen)
        : SimulationSystem, ISignalOnPreDamage, ISignalOnDamage
    {
        public void OnPreDamage(Frame f, EntityHandle targetEntity, ref DamageArgs damage)
        {
            seen.Add(damage.damage);
            damage.damage -= absorbed;
        }

        /// <summary>
        /// The argument comes by value, so the subtraction touches only this handler's copy.
        /// </summary>
        public void OnDamage(Frame f, EntityHandle entity, ref Attributes own, AttributeData old, DamageArgs args) =>
            OnPreDamage(f, entity, ref args);
    }
}
