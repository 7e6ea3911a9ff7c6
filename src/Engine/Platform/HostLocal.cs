namespace FloppyFray.Engine;

/// <summary>
/// A static value of which each running host keeps its own copy, so that hosts side by side, as parallel tests run
/// them, share nothing. Code outside any host has a copy for its execution context, which the next host that it
/// starts takes over.
/// </summary>
/// <remarks>
/// Which host is running is known from the caller's execution context (see <see cref="EngineHost.Current"/>), so the
/// value follows a host's code onto the threads and tasks that it starts.
/// </remarks>
public sealed class HostLocal<T>(Func<T>? create = null)
{
    private readonly int slot = HostSlots.Reserve();

    /// <summary>Made on first use in each host, or the type's default when there is nothing to make it with.</summary>
    public T Value
    {
        get
        {
            var slots = HostSlots.Current;
            return slots.TryGet(slot, out var value) ? (T)value! : (T)slots.GetOrAdd(slot, Create)!;
        }

        set => HostSlots.Current.Set(slot, value);
    }

    private object? Create() => create is null ? default(T) : create();
}
