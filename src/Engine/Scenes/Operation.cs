namespace FloppyFray.Engine;

/// <summary>Something that ends on a later frame. A routine waits for it by yielding it.</summary>
public class Operation
{
    private Action? completed;

    /// <summary>Raised on the main thread; at once for a handler added when the operation has already ended.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone)
                value();
            else
                completed += value;
        }
        remove => completed -= value;
    }

    public bool IsDone { get; private set; }

    internal void Complete()
    {
        if (IsDone)
            return;

        IsDone = true;
        EngineLog.Guard(completed);
        completed = null;
    }
}
