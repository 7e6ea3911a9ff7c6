namespace FloppyFray.Client;

/// <summary>The client's event bus. An event reaches the subscribers of exactly the type it is raised as.</summary>
public sealed class MEvent : Component
{
    private static readonly Dictionary<Type, List<CallbackEntry>> callbacks = [];
    private static readonly HashSet<GameEventPipe> pipes = [];
    private static int triggersUnderWay;

    public static MEvent inst { get; private set; } = null!;

    public void Init()
    {
        inst = this;
        ClearAll();
    }

    public static void Subscribe<T>(object listener, Action<T> callback) where T : GameEvent, new()
    {
        if (!callbacks.TryGetValue(typeof(T), out var entries))
        {
            callbacks[typeof(T)] = entries = [];
            pipes.Add(new GameEventPipe(typeof(T), new T().tag));
        }

        entries.Add(new CallbackEntry(listener, gameEvent => callback((T)gameEvent)));
    }

    /// <summary>Ends the listener's first subscription to this type, if it has any.</summary>
    public static void Unsubscribe<T>(object listener) where T : GameEvent
    {
        if (!callbacks.TryGetValue(typeof(T), out var entries))
            return;

        // Only blanked, so that a trigger under way keeps its place in the list.
        var index = entries.FindIndex(entry => ReferenceEquals(entry.listener, listener));
        if (index >= 0)
            entries[index] = default;
        if (triggersUnderWay == 0)
            entries.RemoveAll(entry => entry.callback is null);
    }

    public static void Trigger<T>(T gameEvent) where T : GameEvent
    {
        if (!callbacks.TryGetValue(typeof(T), out var entries))
            return;

        triggersUnderWay++;
        try
        {
            for (var i = 0; i < entries.Count; i++)
                entries[i].callback?.Invoke(gameEvent);
        }
        finally
        {
            if (--triggersUnderWay == 0)
                entries.RemoveAll(entry => entry.callback is null);
        }
    }

    public static void ClearWithTag(GameEventTag tag)
    {
        foreach (var pipe in pipes.Where(pipe => pipe.tag == tag))
            callbacks.Remove(pipe.type);
    }

    public static void ClearAll() => callbacks.Clear();

    private readonly record struct CallbackEntry(object? listener, Action<GameEvent>? callback);
}
