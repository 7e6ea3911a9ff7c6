/*
 * Listens twice to the emote event of its own player entity. ShowEmote puts a pooled bubble over
 * the fighter, while BookEmote waits for the verified event, so a mispredicted emote is not
 * counted.
 */
namespace FloppyFray.Client;

/// <summary>Stands for a player in the arena: shows their emotes over their fighter.</summary>
public sealed class ActorView : BasicSimulationView
{
    private static readonly Vector2 bubbleOffset = new(0, 0.5f);

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        view.SubscribeOwn<EventOnPlayerSendEmote>(e => e.playerEntity, ShowEmote);
        view.SubscribeOwnVerified<EventOnPlayerSendEmote>(e => e.playerEntity, BookEmote);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("actor", () => new ActorView());

    private void ShowEmote(EventOnPlayerSendEmote emote)
    {
        // Head is read only from a complete fighter view; without one the emote goes unseen,
        // though BookEmote may still count it.
        if (view.TryGet(out Actor actor)
            && GM_Play.inst.entityViewUpdater.GetView<StickView>(actor.stickmanRef) is { IsComplete: true } fighter)
        {
            Pool.Get<WorldUIEmote>()!.Draw((EmoteType)emote.emoteID, fighter.Head, bubbleOffset);
        }
    }

    private void BookEmote(EventOnPlayerSendEmote emote)
    {
        if (QUtils.ActorIsLocal(emote.Game, view.entity))
            GameEvent_MissionStat.Report(MissionStat.EmotesSend);
    }
}
