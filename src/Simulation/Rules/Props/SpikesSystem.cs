/*
 * Spikes rest, slide to their other position and rest again. The emersion timer measures the rest
 * and the transition timer the slide, while isEmerged tells which end they are at. Update starts a
 * slide when the rest is over, Slide moves them until its timer is ready, and Settle flips the
 * state and begins the next rest. Damage is separate: it comes from trigger contacts, in whatever
 * phase the spikes are.
 */
namespace FloppyFray.Simulation;

/// <summary>Shoots spikes out and draws them back, and hurts whatever they meet.</summary>
public sealed class SpikesSystem : SimulationSystem, ISignalOnComponentAdded<Spikes>, ISignalOnTriggerEnter2D
{
    /// <summary>Seconds for which a fighter is spared after a hit, since its limbs arrive one after another.</summary>
    private static readonly FixedPoint Respite = FixedPoint.Half;

    public void OnAdded(Frame f, EntityHandle entity, ref Spikes spikes)
    {
        spikes.stickmanCooldowns = f.AllocateDictionary<EntityHandle, FixedPoint>(PlayerSlot.Count);
        spikes.damageTimer.Reset(spikes.damageRate);
        spikes.emersionTimer.Reset(spikes.emersionRate);
        // Timers hold the time left, so the offset stands in for the first wait and lets spikes
        // run out of step with each other.
        spikes.emersionTimer.SetCurrentTime(spikes.startOffset);
        spikes.transitionTimer.Reset(spikes.transitionDuration);
        (spikes.isEmerged, spikes.isInTransition) = (false, false);
        if (f.TryGet(entity, out Transform2D transform))
            spikes.origin = transform.position;
    }

    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<Spikes, Transform2D>())
        {
            ref var spikes = ref f.Get<Spikes>(entity);
            spikes.emersionTimer.Tick(f, out _);
            spikes.damageTimer.Tick(f, out _);
            spikes.isInTransition |= spikes.emersionTimer.IsReady;
            if (!spikes.isInTransition)
                continue;

            if (spikes.transitionTimer.IsReady)
                Settle(ref spikes);
            else
                Slide(f, ref spikes, ref f.Get<Transform2D>(entity));
        }
    }

    public void OnTriggerEnter2D(Frame f, TriggerInfo contact)
    {
        if (!f.TryGet(contact.entity, out Spikes spikes))
            return;

        // The respite is kept per fighter, not per limb: a hit at second 10 spares all its limbs
        // until 10.5. Things that are not limbs get none.
        if (f.TryGet(contact.other, out Limb limb))
        {
            var cooldowns = f.Resolve(spikes.stickmanCooldowns);
            if (cooldowns.TryGetValue(limb.stickmanEntityRef, out var sparedUntil) && f.ElapsedTime < sparedUntil)
                return;
            cooldowns.Set(limb.stickmanEntityRef, f.ElapsedTime + Respite);
        }

        Attributes.TryDamage(f, contact.other, DamageType.Instant, contact.entity, spikes.damage);
    }

    private static void Slide(Frame f, ref Spikes spikes, ref Transform2D transform)
    {
        spikes.transitionTimer.Tick(f, out _);
        // Time left becomes progress: 0.5 left of 2 gives 0.75.
        var progress = 1 - spikes.transitionTimer.currentTime / spikes.transitionTimer.cooldown;
        var eased = f.Config.Utils.curve_outBounce.Evaluate(progress);
        // Drawing back plays the same curve in reverse, so an eased value of 0.25 leaves the
        // spikes 0.75 out.
        var extent = spikes.isEmerged ? 1 - eased : eased;
        // Worked out from the origin each time, so rounding does not build up over many cycles.
        transform.position = spikes.origin + transform.Up * (spikes.emersionDistance * extent);
    }

    private static void Settle(ref Spikes spikes)
    {
        spikes.transitionTimer.Reset();
        (spikes.isInTransition, spikes.isEmerged) = (false, !spikes.isEmerged);
        // The rest lasts emersionDuration when out and emersionRate when drawn in.
        spikes.emersionTimer.Reset(spikes.isEmerged ? spikes.emersionDuration : spikes.emersionRate);
    }
}
