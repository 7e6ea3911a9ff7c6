/*
 * Runs a record's Serialize in a mode that decides what a visit does: writing appends to output,
 * reading takes bytes off the front of input, and releasing moves no bytes but frees collections.
 * Fixed-size values end in Serialize(Span<byte>). Collections pass through Open, which handles the
 * count and storage, and Close, which frees them; both need the frame, whose heap holds the
 * elements. StartWriting and StartReading set the mode for the visits that follow.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>Shows one element of a collection to the serializer.</summary>
public delegate void ElementSerializer<T>(FrameSerializer s, ref T element);

/// <summary>
/// Visits the fields of records to write them, to read them or to free their collections, so that a record lists its
/// fields once for all three. Values are little-endian, like every processor that the game runs on.
/// </summary>
public sealed class FrameSerializer
{
    /// <summary>
    /// Written as the count of a null list, which keeps it apart from an empty one, whose count is
    /// 0.
    /// </summary>
    private const int NoCollection = -1;

    private readonly Frame frame;
    private readonly ArrayBufferWriter<byte> output = new();
    private ReadOnlyMemory<byte> input;
    private Mode mode;

    internal FrameSerializer(Frame frame) => this.frame = frame;

    private enum Mode
    {
        Write,
        Read,
        Release,
    }

    public bool IsReading => mode == Mode.Read;

    /// <summary>
    /// A view of the output buffer, not a copy; ToBytes copies it before handing it out.
    /// </summary>
    internal ReadOnlySpan<byte> Written => output.WrittenSpan;

    internal bool IsAtEnd => input.IsEmpty;

    public static byte[] ToBytes<T>(Frame f, ref T record) where T : IFrameData
    {
        // No StartWriting is needed: Write is the first mode and so the default, and the output is
        // new.
        var s = new FrameSerializer(f);
        record.Serialize(s);
        return s.Written.ToArray();
    }

    public static T FromBytes<T>(Frame f, byte[] bytes) where T : struct, IFrameData
    {
        var record = default(T);
        // Collections in the record are allocated in the heap of f, so they belong to that frame
        // and add to its state.
        record.Serialize(new FrameSerializer(f).StartReading(bytes));
        return record;
    }

    public void Serialize(ref byte value) => Plain(ref value);

    public void Serialize(ref ushort value) => Plain(ref value);

    public void Serialize(ref int value) => Plain(ref value);

    public void Serialize(ref uint value) => Plain(ref value);

    public void Serialize(ref long value) => Plain(ref value);

    public void Serialize(ref ulong value) => Plain(ref value);

    public void Serialize(ref FixedPoint value) => Plain(ref value);

    public void Serialize(ref FixedVector2 value) => Plain(ref value);

    public void Serialize(ref FixedVector3 value) => Plain(ref value);

    public void Serialize(ref EntityHandle value) => Plain(ref value);

    public void Serialize(ref PlayerSlot value) => Plain(ref value);

    public void Serialize(ref bool value)
    {
        // A bool travels as a four-byte 0 or 1. Reading takes any other number as true, and in the
        // other modes the value comes back unchanged.
        var wide = value ? 1 : 0;
        Plain(ref wide);
        value = wide != 0;
    }

    public void Enum<T>(ref T value) where T : unmanaged, Enum => Plain(ref value);

    /// <summary>A value as it lies in memory; it must have no padding and hold no collection.</summary>
    public void Plain<T>(ref T value) where T : unmanaged => Serialize(MemoryMarshal.AsBytes(new Span<T>(ref value)));

    public void Serialize(Span<byte> bytes)
    {
        // Release matches neither branch, so plain fields keep their values.
        if (mode == Mode.Write)
        {
            bytes.CopyTo(output.GetSpan(bytes.Length));
            output.Advance(bytes.Length);
        }
        else if (mode == Mode.Read)
        {
            // Checked before anything is copied, so short data is reported as
            // InvalidDataException, which the slice below would not throw.
            if (bytes.Length > input.Length)
                throw new InvalidDataException("The data ends in the middle of a record.");
            input.Span[..bytes.Length].CopyTo(bytes);
            input = input[bytes.Length..];
        }
    }

    public void List<T>(ref FrameList<T> list) where T : unmanaged, IFrameData =>
        List(ref list, static (FrameSerializer s, ref T element) => element.Serialize(s));

    /// <summary>
    /// Elements are visited between Open and Close, so when releasing, collections nested in them
    /// are freed before the list that holds them.
    /// </summary>
    public void List<T>(ref FrameList<T> list, ElementSerializer<T> serializeElement) where T : unmanaged
    {
        foreach (ref var element in Open(ref list))
            serializeElement(this, ref element);
        Close(ref list);
    }

    /// <summary>
    /// The set is reinterpreted, not converted, so FrameSet and FrameList must keep the same memory
    /// layout. Elements are read back into their places in the written order, without being added
    /// one by one.
    /// </summary>
    public void Set<T>(ref FrameSet<T> set, ElementSerializer<T> serializeElement) where T : unmanaged =>
        List(ref Unsafe.As<FrameSet<T>, FrameList<T>>(ref set), serializeElement);

    public void Dictionary<TKey, TValue>(
        ref FrameDictionary<TKey, TValue> dictionary,
        ElementSerializer<TKey> serializeKey,
        ElementSerializer<TValue> serializeValue)
        where TKey : unmanaged
        where TValue : unmanaged
    {
        // This too rests on a shared layout, here with a list of entries. Key and value are
        // visited separately, so padding between them in an entry is not written.
        ref var entries = ref Unsafe.As<FrameDictionary<TKey, TValue>, FrameList<HeapEntry<TKey, TValue>>>(
            ref dictionary);
        foreach (ref var entry in Open(ref entries))
        {
            serializeKey(this, ref entry.key);
            serializeValue(this, ref entry.value);
        }

        Close(ref entries);
    }

    internal static FrameSerializer Releasing(Frame f) => new(f) { mode = Mode.Release };

    internal FrameSerializer StartWriting()
    {
        mode = Mode.Write;
        // Keeps the buffer for reuse, so spans taken from Written earlier will be overwritten.
        output.ResetWrittenCount();
        return this;
    }

    internal FrameSerializer StartReading(ReadOnlyMemory<byte> bytes)
    {
        mode = Mode.Read;
        input = bytes;
        return this;
    }

    // Only the count and the elements are written: where a collection lies in the heap may differ between peers.
    private Span<T> Open<T>(ref FrameList<T> list) where T : unmanaged
    {
        // When reading, this first count is replaced by the one from the input, and the list is
        // overwritten without being freed, so the record should hold no collection yet. When
        // releasing, the count goes unused.
        var count = list.IsNull ? NoCollection : frame.Resolve(list).Count;
        Serialize(ref count);
        if (IsReading)
            list = count == NoCollection ? default : AllocateForReading<T>(count);
        return frame.Resolve(list).Span;
    }

    private FrameList<T> AllocateForReading<T>(int count) where T : unmanaged
    {
        // A block is at most twice the size asked for.
        var room = (FrameHeap.Capacity - frame.Size) / 2;
        // With 1000 bytes left, room is 500, so 62 elements of 8 bytes pass and 63 do not. The
        // product is taken as a long because a large count would overflow an int and could slip
        // under the limit.
        if (count < 0 || (long)count * Unsafe.SizeOf<T>() > room)
            throw new InvalidDataException($"A collection cannot have {count} elements.");

        var list = frame.AllocateList<T>(count);
        frame.Resolve(list).Resize(count);
        return list;
    }

    private void Close<T>(ref FrameList<T> list) where T : unmanaged
    {
        // Freeing waits until here because the span from Open points into this block while the
        // elements are visited.
        if (mode == Mode.Release)
            frame.Free(ref list);
    }
}
