/*
 * Stores an entity's joints inline in a fixed array whose first count slots are in use; Span
 * exposes just those, and indexing, removal and serialization work through it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>The joints that an entity owns, in the order in which they were added.</summary>
public struct PhysicsJoints : IComponent
{
    public const int Capacity = 4;

    private int count;
    private Slots slots;

    public PhysicsJoints(params ReadOnlySpan<Joint> joints)
    {
        // Throws if there are more joints than slots.
        joints.CopyTo(slots);
        count = joints.Length;
    }

    public readonly int Count => count;

    [UnscopedRef]
    public Span<Joint> Span => slots[..count];

    [UnscopedRef]
    public ref Joint this[int index] => ref Span[index];

    /// <summary>Appends a joint; false when there is no room for it.</summary>
    public bool Add(in Joint joint)
    {
        if (count == Capacity)
            return false;

        slots[count++] = joint;
        return true;
    }

    public void RemoveAt(int index)
    {
        // Shifts later joints down to keep their order, so their indices drop by one; count must
        // fall only afterwards, as Span is cut to it.
        Span[(index + 1)..].CopyTo(Span[index..]);
        count--;
    }

    public void Serialize(FrameSerializer s)
    {
        s.Serialize(ref count);
        // Checked before Span slices by count.
        if (count is < 0 or > Capacity)
            throw new InvalidDataException($"An entity cannot have {count} joints.");
        foreach (ref var joint in Span)
            joint.Serialize(s);
    }

    [InlineArray(Capacity)]
    private struct Slots
    {
        private Joint first;
    }
}
