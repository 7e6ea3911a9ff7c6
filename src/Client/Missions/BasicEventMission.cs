/*
 * Turns done when its target event is reported once, and stays done. It listens from Init, when
 * the live copy is made, until OnComplete, and not just during matches.
 */
namespace FloppyFray.Client;

/// <summary>Do one thing outside a match.</summary>
public sealed class BasicEventMission : Mission<BasicEventMission.Data>
{
    public EventMission targetEvent;

    public override string GetMissionTextLocalized() => L.Text($"mission:{missionText}");

    public override void Init()
    {
        base.Init();
        // Reads data when the event arrives, so it also marks a record that Load has put in place
        // since.
        MEvent.Subscribe<GameEvent_EventMission>(this, done => data.completed |= done.eventMisison == targetEvent);
    }

    public override void OnComplete() => MEvent.Unsubscribe<GameEvent_EventMission>(this);

    public override float GetProgressValue() => data.completed ? 1 : 0;

    /// <summary>The stored state of an event mission.</summary>
    public sealed class Data
    {
        public bool completed;
    }
}
