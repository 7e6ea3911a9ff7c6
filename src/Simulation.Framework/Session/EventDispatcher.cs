namespace FloppyFray.Simulation.Framework;

/// <summary>Hands a session's events to their subscribers, who may subscribe and leave while it does.</summary>
public sealed class EventDispatcher
{
    // An array is replaced, never changed, so a dispatch under way is not disturbed.
    private readonly Dictionary<Type, Subscription[]> byType = [];

    /// <summary>
    /// Hears of each event once, as early as possible: one that rested on a wrong guess may not have happened after
    /// all. Subscribers to <see cref="SimulationEvent"/> itself hear of every kind, and first.
    /// </summary>
    public void Subscribe<T>(object listener, Action<T> handler) where T : SimulationEvent =>
        Add(listener, handler, verifiedOnly: false);

    /// <summary>
    /// Hears of each event once its tick is verified: for whatever is booked and cannot be taken back.
    /// </summary>
    public void SubscribeVerified<T>(object listener, Action<T> handler) where T : SimulationEvent =>
        Add(listener, handler, verifiedOnly: true);

    public void Unsubscribe(object listener)
    {
        foreach (var (type, subscriptions) in byType.Where(entry => Array.Exists(entry.Value, IsLeaving)).ToList())
        {
            foreach (var subscription in subscriptions)
                subscription.HasEnded = IsLeaving(subscription);
            byType[type] = Array.FindAll(subscriptions, subscription => !subscription.HasEnded);
        }

        bool IsLeaving(Subscription subscription) => subscription.Listener == listener;
    }

    internal void Dispatch(SimulationEvent raised)
    {
        Dispatch(raised, typeof(SimulationEvent));
        Dispatch(raised, raised.GetType());
    }

    private void Add<T>(object listener, Action<T> handler, bool verifiedOnly) where T : SimulationEvent
    {
        var subscription = new Subscription(listener, raised => handler((T)raised), verifiedOnly);
        byType[typeof(T)] = [.. byType.GetValueOrDefault(typeof(T), []), subscription];
    }

    private void Dispatch(SimulationEvent raised, Type type)
    {
        foreach (var subscription in byType.GetValueOrDefault(type, []))
        {
            if (subscription.HasEnded || (subscription.VerifiedOnly ? !raised.IsVerified : raised.IsRepeat))
                continue;

            try
            {
                subscription.Handler(raised);
            }
            catch (Exception exception)
            {
                // One faulty view must not keep the end of the match from the others.
                SimulationLog.Error($"A handler of {raised.GetType().Name} failed: {exception}");
            }
        }
    }

    private sealed record Subscription(object Listener, Action<SimulationEvent> Handler, bool VerifiedOnly)
    {
        public bool HasEnded { get; set; }
    }
}
