/*
 * Bridges a kind number that is known only at run time and the code that is generic in the
 * component type: callers hold the abstract class, and the sealed subclass supplies the type.
 * Notifications go out through the frame's receivers, while Discard frees the storage in the
 * entity table. NotifyRemoved has to run before Discard, because its receivers are handed a
 * reference to the component that is still attached.
 */
using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// What a frame does with a kind of component when it knows the kind only by its place in the schema.
/// </summary>
internal abstract class ComponentKind(int number, bool isSingleton)
{
    public int Number => number;

    public bool IsSingleton => isSingleton;

    public abstract string Name { get; }

    public abstract void NotifyAdded(Frame f, EntityHandle entity);

    public abstract void NotifyRemoved(Frame f, EntityHandle entity);

    public abstract void Discard(Frame f, EntityHandle entity);

    public abstract void Serialize(Frame f, EntityHandle entity, FrameSerializer s);
}

/// <inheritdoc />
internal sealed class ComponentKind<T>() : ComponentKind(Id, default(T) is ISingleton)
    where T : unmanaged, IComponent
{
    public static int Id => TypeNumber<IComponent>.Of<T>.Value;

    public override string Name => typeof(T).Name;

    public override void NotifyAdded(Frame f, EntityHandle entity)
    {
        foreach (var receiver in f.Receivers<ISignalOnComponentAdded<T>>())
        {
            // Checked for each receiver, since an earlier one may have taken the component away
            // again.
            if (f.Has<T>(entity))
                receiver.OnAdded(f, entity, ref f.Get<T>(entity));
        }
    }

    public override void NotifyRemoved(Frame f, EntityHandle entity)
    {
        foreach (var receiver in f.Receivers<ISignalOnComponentRemoved<T>>())
        {
            if (f.Has<T>(entity))
                receiver.OnRemoved(f, entity, ref f.Get<T>(entity));
        }
    }

    public override void Discard(Frame f, EntityHandle entity)
    {
        if (!f.Has<T>(entity))
            return;

        // Detach zeroes the entity's cell, so the component has to be reached before that.
        f.ClearPointers(ref f.Get<T>(entity));
        f.Table.Detach(entity, Id, Unsafe.SizeOf<T>());
    }

    public override void Serialize(Frame f, EntityHandle entity, FrameSerializer s)
    {
        // Attach overwrites the cell without releasing an earlier block, so reading expects an
        // entity that does not have this component yet.
        if (s.IsReading)
            f.Table.Attach(entity, Id, Unsafe.SizeOf<T>());
        f.Get<T>(entity).Serialize(s);
    }
}
