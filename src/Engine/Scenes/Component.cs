using System.Collections;

namespace FloppyFray.Engine;

/// <summary>A piece of behaviour or looks on a node, called back through its life and once a frame.</summary>
public abstract class Component
{
    private Node? node;
    private bool wasCreated;
    private bool wasStarted;
    private bool isDying;

    /// <summary>A component that asks for its node before it was attached gets one of its own.</summary>
    public Node Node => node ?? CreateNode().Attach(this).node!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Synchronize();
        }
    } = true;

    /// <summary>Whether the component is enabled and its node active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasNode => node is not null;

    /// <summary>Whether the frame loop's list holds the component, which may have stopped running since.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Routines remember the number they were started under, and end when it has moved on.</summary>
    internal int RoutineEpoch { get; private set; }

    public T? Get<T>() where T : class => Node.Get<T>();

    /// <summary>Runs a routine at once up to its first wait, and from then on once a frame.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Removes this component alone at the end of the frame; its node stays.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    protected virtual Node CreateNode() => new(GetType().Name);

    /// <summary>Called the first time the node is active in a scene, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Called only if <see cref="OnCreate"/> was.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnQuit() { }

    internal void Join(Node owner)
    {
        node = owner;
        Synchronize();
    }

    /// <summary>Makes whichever calls are due after a change of the node's or the component's switches.</summary>
    internal void Synchronize()
    {
        if (node is null)
            return;

        if (node.IsActiveInTree && !wasCreated && !isDying)
        {
            wasCreated = true;
            Call(Callback.Create);
        }

        if (!node.IsActiveInTree)
            StopRoutines();

        var shouldRun = Enabled && node.IsActiveInTree && !isDying;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Lifecycle.List(this);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void Finish()
    {
        if (isDying)
            return;

        isDying = true;
        Synchronize();
        if (wasCreated)
            Call(Callback.Destroy);
        StopRoutines();
        IsDestroyed = true;
    }

    internal void Dispatch(Callback callback)
    {
        if (IsRunning && !wasStarted)
        {
            wasStarted = true;
            Call(Callback.Start);
        }

        if (IsRunning && callback != Callback.Start)
            Call(callback);
    }

    private void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.FixedUpdate: OnFixedUpdate(); break;
                case Callback.Update: OnUpdate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.FocusGained: OnFocus(true); break;
                case Callback.FocusLost: OnFocus(false); break;
                case Callback.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
