/*
 * Turns a frame into bytes for checksums, snapshots and comparison, and snapshots back into a
 * frame. Write commits pending destruction, then Serialize visits the globals, the entity pages
 * and the component columns; the same method reads when its serializer is in reading mode. The
 * span that Write returns views the serializer's own buffer, so it must be used before that
 * serializer starts writing again.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;

namespace FloppyFray.Simulation.Framework;

public sealed partial class Frame
{
    private const int SealSize = sizeof(ulong);

    private readonly FrameSerializer serializer;

    /// <summary>Equal on two peers exactly when their frames hold the same state.</summary>
    public ulong Checksum() => XxHash3.HashToUInt64(Write(), Number);

    /// <summary>The state as bytes, sealed with their hash.</summary>
    public byte[] ToSnapshot()
    {
        var state = Write();
        var snapshot = new byte[state.Length + SealSize];
        state.CopyTo(snapshot);
        BinaryPrimitives.WriteUInt64LittleEndian(snapshot.AsSpan(state.Length), XxHash3.HashToUInt64(state));
        return snapshot;
    }

    /// <summary>Replaces the state with a snapshot's. No hooks run.</summary>
    /// <exception cref="InvalidDataException">The snapshot is damaged; the frame is left as it was.</exception>
    public void ReadSnapshot(ReadOnlyMemory<byte> snapshot)
    {
        if (snapshot.Length < SealSize)
            throw new InvalidDataException("The snapshot is truncated.");

        var state = snapshot[..^SealSize];
        if (XxHash3.HashToUInt64(state.Span) != BinaryPrimitives.ReadUInt64LittleEndian(snapshot.Span[^SealSize..]))
            throw new InvalidDataException("The snapshot is truncated or corrupt.");

        // Reading goes into a second frame, because a bad count or mask can still throw halfway,
        // and this frame must then be unchanged. Sharing the context gives both frames the same
        // schema, as CopyFrom demands.
        var read = new Frame(Context);
        read.Serialize(read.serializer.StartReading(state));
        if (!read.serializer.IsAtEnd)
            throw new InvalidDataException("The snapshot holds more than a frame of this game.");
        CopyFrom(read);
    }

    /// <summary>For tracking down a desync: names the first part of the state that differs, or gives null.</summary>
    public string? FindDifference(Frame other)
    {
        // Each frame writes to its own serializer, so both spans can be compared. Write also
        // commits both frames, which Differs relies on, as it serializes without committing.
        if (Write().SequenceEqual(other.Write()))
            return null;

        foreach (var kind in Context.Schema.Components)
        {
            if (Differs(f => f.SerializeColumns(f.serializer, kind)))
                return kind.Name;
        }

        // Reached when no component column differs. If the globals are alike too, the difference
        // lies in the entity pages themselves, such as which rows are occupied.
        return Context.Schema.Globals.Find(kind => Differs(f => kind.Serialize(f, f.serializer)))?.Name ?? "entities";

        bool Differs(Action<Frame> write)
        {
            serializer.StartWriting();
            other.serializer.StartWriting();
            write(this);
            write(other);
            return !serializer.Written.SequenceEqual(other.serializer.Written);
        }
    }

    private ReadOnlySpan<byte> Write()
    {
        // The masks of destroyed entities are not serialized, so pending destruction has to be
        // carried out first. Removal hooks may run here, so even taking a checksum can change the
        // frame.
        Commit();
        Serialize(serializer.StartWriting());
        return serializer.Written;
    }

    private void Serialize(FrameSerializer s)
    {
        foreach (var kind in Context.Schema.Globals)
            kind.Serialize(this, s);

        var pageCount = Table.PageCount;
        s.Serialize(ref pageCount);
        // The cast makes a negative count fail this test as well.
        if ((uint)pageCount > EntityTable.MaxPages)
            throw new InvalidDataException("The snapshot holds too many entities.");

        for (var number = 0; number < pageCount; number++)
        {
            // Reading appends pages, while the columns are later looked up by number from 0, so
            // the table must start out empty.
            ref var page = ref s.IsReading ? ref Table.AddPage() : ref Table.PageAt(number);
            s.Serialize(ref page.occupied);
            s.Plain(ref page.versions);
        }

        foreach (var kind in Context.Schema.Components)
            SerializeColumns(s, kind);
    }

    private void SerializeColumns(FrameSerializer s, ComponentKind kind)
    {
        for (var number = 0; number < Table.PageCount; number++)
            SerializeColumn(s, kind, number);
    }

    private void SerializeColumn(FrameSerializer s, ComponentKind kind, int pageNumber)
    {
        ref var page = ref Table.PageAt(pageNumber);
        var carriers = page.carriers[kind.Number];
        // A local copy is visited, so when reading, the snapshot's mask steers the loop below.
        // Globals and pages come earlier in the bytes, so page.occupied is known by now.
        s.Serialize(ref carriers);
        // With rows 0 and 2 occupied and rows 1 and 2 carrying, row 1 remains and the snapshot is
        // refused.
        if ((carriers & ~page.occupied) != 0)
            throw new InvalidDataException("The snapshot holds a component without an entity.");

        // Each round clears the lowest set bit, so rows go in ascending order on every peer:
        // 0b1010 gives row 1, then row 3.
        for (; carriers != 0; carriers &= carriers - 1)
        {
            var row = BitOperations.TrailingZeroCount(carriers);
            kind.Serialize(this, new EntityHandle(pageNumber * EntityTable.PageSize + row, page.versions[row]), s);
        }
    }
}
