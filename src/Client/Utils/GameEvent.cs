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
