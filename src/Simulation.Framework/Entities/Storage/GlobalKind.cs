/*
 * Lets a frame handle a global record by number and size alone, while the generic subclass knows
 * the type and forwards serialization to the record held in the frame.
 */
using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>A record that a frame holds exactly once, outside any entity.</summary>
internal abstract class GlobalKind(int number, int size)
{
    public int Number => number;

    public int Size => size;

    public abstract string Name { get; }

    public abstract void Serialize(Frame f, FrameSerializer s);
}

/// <inheritdoc />
internal sealed class GlobalKind<T>() : GlobalKind(Id, Unsafe.SizeOf<T>()) where T : unmanaged, IFrameData
{
    /// <summary>
    /// Counted in a family of its own, apart from component numbers.
    /// </summary>
    public static int Id => TypeNumber<GlobalKind>.Of<T>.Value;

    public override string Name => typeof(T).Name;

    public override void Serialize(Frame f, FrameSerializer s) => f.GetGlobal<T>().Serialize(s);
}
