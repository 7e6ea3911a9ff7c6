/*
 * Keeps a list of callbacks for each event type and calls them in order of subscription. Triggers
 * may be nested, and callbacks may subscribe or unsubscribe meanwhile, so Unsubscribe blanks the
 * entry and a list is swept only when no trigger is under way. Init empties the lists, and
 * ClearWithTag uses the recorded pipes to drop those of one scope.
 */
namespace FloppyFray.Client;

/// <summary>The client's event bus. An event reaches the subscribers of exactly the type it is raised as.</summary>
public sealed class MEvent : Component
{
    private static readonly HostLocal<MEvent?> instance = new();
    private static readonly HostLocal<Dictionary<Type, List<CallbackEntry>>> callbacksState = new(static () => []);
    private static readonly HostLocal<HashSet<GameEventPipe>> pipesState = new(static () => []);
    // A box of one, so that counting allocates nothing.
    private static readonly HostLocal<int[]> triggersUnderWayState = new(static () => [0]);

    public static MEvent inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    private static Dictionary<Type, List<CallbackEntry>> Callbacks => callbacksState.Value;

    private static HashSet<GameEventPipe> Pipes => pipesState.Value;

    private static int TriggersUnderWay
    {
        get => triggersUnderWayState.Value[0];
        set => triggersUnderWayState.Value[0] = value;
    }

    public void Init()
    {
        inst = this;
        ClearAll();
    }

    public static void Subscribe<T>(object listener, Action<T> callback) where T : GameEvent, new()
    {
        if (!Callbacks.TryGetValue(typeof(T), out var entries))
        {
            Callbacks[typeof(T)] = entries = [];
            // The tag is a virtual property, so an instance is needed to read it.
            Pipes.Add(new GameEventPipe(typeof(T), new T().tag));
        }

        // The wrapper is a new delegate, so a subscription is found again by its listener and not
        // by its callback.
        entries.Add(new CallbackEntry(listener, gameEvent => callback((T)gameEvent)));
    }

    /// <summary>Ends the listener's first subscription to this type, if it has any.</summary>
    public static void Unsubscribe<T>(object listener) where T : GameEvent
    {
        if (!Callbacks.TryGetValue(typeof(T), out var entries))
            return;

        // Only blanked, so that a trigger under way keeps its place in the list.
        var index = entries.FindIndex(entry => ReferenceEquals(entry.listener, listener));
        if (index >= 0)
            entries[index] = default;
        if (TriggersUnderWay == 0)
            entries.RemoveAll(entry => entry.callback is null);
    }

    public static void Trigger<T>(T gameEvent) where T : GameEvent
    {
        if (!Callbacks.TryGetValue(typeof(T), out var entries))
            return;

        TriggersUnderWay++;
        try
        {
            // Count is read anew on each pass, so a subscriber added to this list by a callback
            // hears this event too; a foreach would throw on the change.
            for (var i = 0; i < entries.Count; i++)
                entries[i].callback?.Invoke(gameEvent);
        }
        finally
        {
            // Without the finally, a callback that throws would leave the count above 0 and no
            // list would be swept again.
            if (--TriggersUnderWay == 0)
                entries.RemoveAll(entry => entry.callback is null);
        }
    }

    public static void ClearWithTag(GameEventTag tag)
    {
        // A trigger under way holds its list itself and goes on through it, though the type is
        // gone from the dictionary.
        foreach (var pipe in Pipes.Where(pipe => pipe.tag == tag))
            Callbacks.Remove(pipe.type);
    }

    public static void ClearAll() => Callbacks.Clear();

    private readonly record struct CallbackEntry(object? listener, Action<GameEvent>? callback);
}
