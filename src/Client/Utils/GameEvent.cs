namespace FloppyFray.Client;

/// <summary>The scope within which an event's subscriptions make sense.</summary>
public enum GameEventTag
{
    None,
    InMatch,
}

/// <summary>Something announced on the <see cref="MEvent"/> bus.</summary>
public class GameEvent
{
    public virtual GameEventTag tag => GameEventTag.None;
}

/// <summary>An event whose subscriptions end with the match.</summary>
public class InMatchGameEvent : GameEvent
{
    public override GameEventTag tag => GameEventTag.InMatch;
}

/// <summary>A type of event that has had subscribers, and the scope of those subscriptions.</summary>
public readonly record struct GameEventPipe(Type type, GameEventTag tag);
