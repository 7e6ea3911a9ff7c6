namespace FloppyFray.Client;

/// <summary>Moves a node along with a simulated entity, and tells the views on it when to begin and end.</summary>
public sealed class EntityView : Component
{
    /// <summary>Further than any body travels in a tick, in world units: the entity was put there.</summary>
    private const float TeleportDistance = 1.5f;

    private bool hasSubscribed;

    /// <summary>Raised once all the views of this update exist and stand where their entities are.</summary>
    public event Action<SimulationSession>? Bound;

    /// <summary>Raised when the entity is gone, after the events about it; not when the arena is unloaded.</summary>
    public event Action<SimulationSession>? Destroyed;

    /// <summary>Raised after a wrong guess was corrected: events may have told of things that never happened.</summary>
    public event Action<SimulationSession>? RolledBack;

    /// <summary>None on a view that is only for show, such as a weapon in the menu.</summary>
    public EntityHandle entity { get; private set; }

    public SimulationSession game { get; private set; } = null!;

    public EntityPrototype prototype { get; private set; } = null!;

    /// <summary>What the entity's content says about its appearance.</summary>
    public ContentNode? Look => prototype.look;

    public bool FollowsPosition { get; set; } = true;

    public bool FollowsRotation { get; set; } = true;

    /// <summary>Copies one of the entity's components out of the frame on show.</summary>
    public bool TryGet<T>(out T component) where T : unmanaged, IComponent
    {
        component = default;
        return !entity.IsNone && game.Predicted.TryGet(entity, out component);
    }

    /// <summary>Hears every event of a kind for as long as this view exists.</summary>
    public void Subscribe<T>(Action<T> handler) where T : SimulationEvent
    {
        hasSubscribed = true;
        game.Events.Subscribe(this, handler);
    }

    /// <summary>Hears the events of a kind in which <paramref name="subject"/> finds this view's entity.</summary>
    public void SubscribeOwn<T>(Func<T, EntityHandle> subject, Action<T> handler) where T : SimulationEvent =>
        Subscribe(OnlyOwn(subject, handler));

    /// <summary>Hears of events only once they are certain: for whatever is booked or cannot be taken back.</summary>
    public void SubscribeVerified<T>(Action<T> handler) where T : SimulationEvent
    {
        hasSubscribed = true;
        game.Events.SubscribeVerified(this, handler);
    }

    public void SubscribeOwnVerified<T>(Func<T, EntityHandle> subject, Action<T> handler) where T : SimulationEvent =>
        SubscribeVerified(OnlyOwn(subject, handler));

    internal void Assign(SimulationSession session, EntityHandle handle, EntityPrototype source) =>
        (game, entity, prototype) = (session, handle, source);

    internal void RaiseBound() => Raise(Bound);

    internal void RaiseDestroyed() => Raise(Destroyed);

    internal void RaiseRolledBack() => Raise(RolledBack);

    /// <summary>Places the node between the last two ticks, so that motion is even at any frame rate.</summary>
    internal void Follow(float between)
    {
        if (!game.Predicted.TryGet(entity, out Transform2D now))
            return;

        var position = now.position.ToVector2();
        var degrees = now.rotation.AsFloat * FloatMath.RadToDeg;
        if (game.Previous.TryGet(entity, out Transform2D before)
            && Vector2.Distance(before.position.ToVector2(), position) < TeleportDistance)
        {
            position = Vector2.Lerp(before.position.ToVector2(), position, between);
            degrees = FloatMath.LerpAngle(before.rotation.AsFloat * FloatMath.RadToDeg, degrees, between);
        }

        if (FollowsPosition)
            Node.LocalPosition = position;
        if (FollowsRotation)
            Node.LocalRotation = degrees;
    }

    protected override void OnDestroy()
    {
        if (hasSubscribed)
            game.Events.Unsubscribe(this);
    }

    private Action<T> OnlyOwn<T>(Func<T, EntityHandle> subject, Action<T> handler) => raised =>
    {
        if (subject(raised) == entity)
            handler(raised);
    };

    // One faulty view must not keep the others from being made, or the events from being delivered.
    private void Raise(Action<SimulationSession>? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(game);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
