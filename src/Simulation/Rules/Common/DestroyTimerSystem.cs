/*
 * Each update either takes a tick or the frame's time off an entity's timer or, once nothing is
 * left, destroys the entity. A timer of 2 ticks is thus lowered in two updates and destroys in the
 * third.
 */
namespace FloppyFray.Simulation;

public partial struct DestroyTimer
{
    public DestroyTimer(int ticks) => (timerType, this.ticks) = (DestroyTimerType.Ticks, ticks);

    public DestroyTimer(FixedPoint seconds) => (timerType, this.seconds) = (DestroyTimerType.Seconds, seconds);
}

/// <summary>Destroys entities whose time has run out.</summary>
public sealed class DestroyTimerSystem : SimulationSystem<DestroyTimer>
{
    protected override void Update(Frame f, EntityHandle entity, ref DestroyTimer timer)
    {
        switch (timer.timerType)
        {
            case DestroyTimerType.Ticks when timer.ticks > 0:
                timer.ticks -= 1;
                break;
            case DestroyTimerType.Seconds when timer.seconds > 0:
                timer.seconds -= f.DeltaTime;
                break;
            case DestroyTimerType.Ticks or DestroyTimerType.Seconds:
                // Goes out while the entity still exists, so that listeners can read its
                // components; the event below comes when it has been destroyed.
                f.Signals.OnBeforeDestroyTimerExecute(entity);
                f.Destroy(entity);
                f.Events.OnDestroyTimerExecute(entity);
                break;
        }
    }
}
