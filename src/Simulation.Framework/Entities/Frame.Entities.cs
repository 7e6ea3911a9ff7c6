using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

public sealed partial class Frame
{
    public const int MaxEntities = EntityTable.PageSize * EntityTable.MaxPages;

    private readonly List<EntityHandle> destroyed = new(256);
    private readonly List<(EntityHandle Entity, ComponentKind Kind)> deferredHooks = new(256);
    private int hookDeferrals;

    public EntityHandle Create() => Table.Create();

    /// <summary>False for a stale handle, and from the moment an entity is destroyed.</summary>
    public bool Exists(EntityHandle entity) =>
        Table.Holds(entity) && (Table.PageOf(entity).destroyed & EntityTable.Bit(entity)) == 0;

    /// <summary>Filters skip the entity at once; its components stay readable until the running system ends.</summary>
    public bool Destroy(EntityHandle entity)
    {
        if (!Exists(entity))
            return false;

        Table.PageOf(entity).destroyed |= EntityTable.Bit(entity);
        destroyed.Add(entity);
        return true;
    }

    /// <summary>Carries out pending destruction, as happens after each system.</summary>
    public void Commit()
    {
        // A removal hook may destroy further entities, which join the list.
        for (var i = 0; i < destroyed.Count; i++)
            Erase(destroyed[i]);

        destroyed.Clear();
        Heap.Recycle();
    }

    public bool Has<T>(EntityHandle entity) where T : unmanaged, IComponent =>
        Table.Find(entity, ComponentKind<T>.Id) != 0;

    /// <summary>The component itself, which stays in place until it is removed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get<T>(EntityHandle entity) where T : unmanaged, IComponent
    {
        var offset = Table.Find(entity, ComponentKind<T>.Id);
        if (offset == 0)
            ThrowMissing(entity, typeof(T));
        return ref Heap.At<T>(offset);
    }

    /// <summary>Gives a copy of the component, if the entity has one.</summary>
    public bool TryGet<T>(EntityHandle entity, out T component) where T : unmanaged, IComponent
    {
        var offset = Table.Find(entity, ComponentKind<T>.Id);
        component = offset != 0 ? Heap.At<T>(offset) : default;
        return offset != 0;
    }

    /// <summary>Adds a component unless the entity has one of that kind already.</summary>
    public bool Add<T>(EntityHandle entity, in T component = default) where T : unmanaged, IComponent =>
        !Has<T>(entity) && Set(entity, component) == SetResult.Added;

    public SetResult Set<T>(EntityHandle entity, in T component) where T : unmanaged, IComponent
    {
        if (Has<T>(entity))
        {
            Get<T>(entity) = component;
            return SetResult.Overwritten;
        }

        if (!Table.Holds(entity))
            return SetResult.NoEntity;

        var kind = Context.Schema.KindOf<T>();
        if (kind.IsSingleton && !Filter<T>().First().IsNone)
            throw new InvalidOperationException($"The frame has a {typeof(T).Name} already.");

        Heap.At<T>(Table.Attach(entity, kind.Number, Unsafe.SizeOf<T>())) = component;
        if (hookDeferrals > 0)
            deferredHooks.Add((entity, kind));
        else
            kind.NotifyAdded(this, entity);
        return SetResult.Added;
    }

    /// <summary>Removes a component and frees its collections.</summary>
    public bool Remove<T>(EntityHandle entity) where T : unmanaged, IComponent
    {
        if (!Has<T>(entity))
            return false;

        var kind = Context.Schema.KindOf<T>();
        kind.NotifyRemoved(this, entity);
        kind.Discard(this, entity);
        return true;
    }

    public ref T GetSingleton<T>() where T : unmanaged, ISingleton => ref Get<T>(Filter<T>().First());

    public bool TryGetSingletonEntity<T>(out EntityHandle entity) where T : unmanaged, ISingleton =>
        !(entity = Filter<T>().First()).IsNone;

    public int Count<T>() where T : unmanaged, IComponent => Filter<T>().Count();

    public EntityFilter Filter<T>() where T : unmanaged, IComponent => Filter<T, T, T>();

    public EntityFilter Filter<T1, T2>()
        where T1 : unmanaged, IComponent
        where T2 : unmanaged, IComponent => Filter<T1, T2, T2>();

    public EntityFilter Filter<T1, T2, T3>()
        where T1 : unmanaged, IComponent
        where T2 : unmanaged, IComponent
        where T3 : unmanaged, IComponent =>
        new(Table, ComponentKind<T1>.Id, ComponentKind<T2>.Id, ComponentKind<T3>.Id);

    /// <summary>Holds added-hooks back until the scope ends, so that they see whole entities.</summary>
    public HookDeferral DeferAddedHooks()
    {
        hookDeferrals++;
        return new HookDeferral(this, deferredHooks.Count);
    }

    private void RunDeferredHooks(int first)
    {
        if (--hookDeferrals > 0)
            return;

        // A hook may open a scope of its own; that one runs and removes only what it appended.
        var end = deferredHooks.Count;
        for (var i = first; i < end; i++)
            deferredHooks[i].Kind.NotifyAdded(this, deferredHooks[i].Entity);
        deferredHooks.RemoveRange(first, end - first);
    }

    private void Erase(EntityHandle entity)
    {
        ref var page = ref Table.PageOf(entity);
        var bit = EntityTable.Bit(entity);

        // Every hook sees the entity whole.
        foreach (var kind in Context.Schema.Components)
        {
            if ((page.carriers[kind.Number] & bit) != 0)
                kind.NotifyRemoved(this, entity);
        }

        foreach (var kind in Context.Schema.Components)
        {
            if ((page.carriers[kind.Number] & bit) != 0)
                kind.Discard(this, entity);
        }

        page.occupied &= ~bit;
        page.destroyed &= ~bit;
    }

    private static void ThrowMissing(EntityHandle entity, Type type) =>
        throw new InvalidOperationException($"{entity} has no {type.Name}.");

    /// <summary>Runs the added-hooks that were held back when it is disposed.</summary>
    public readonly ref struct HookDeferral(Frame f, int first)
    {
        public void Dispose() => f.RunDeferredHooks(first);
    }
}
