/*
 * Checks that a frame survives being copied or written to bytes, and that damaged bytes are
 * refused. Populated supplies a frame with a freed entity, nested collections, player data and a
 * used random generator, and checksums then stand for the whole state in comparisons. The last
 * test pins the bit layout of BitStream by itself.
 */
using System.IO.Hashing;

namespace FloppyFray.Simulation.Framework.Tests;

public sealed class SnapshotTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restored_frame_is_equal_independent_and_hands_out_the_same_entities(bool throughBytes)
    {
        var original = Populated(out var entity);
        var restored = new Frame(original.Context);
        if (throughBytes)
            restored.ReadSnapshot(original.ToSnapshot());
        else
            restored.CopyFrom(original);

        // Populated left a freed index behind, so equal handles show that the record of free
        // entities is restored too.
        Assert.Equal(original.Create(), restored.Create());
        Assert.Equal(original.Checksum(), restored.Checksum());

        var pocket = restored.Resolve(restored.Resolve(restored.Get<Backpack>(entity).pockets)[7]);
        Assert.Equal([4, 5, 6], pocket.Span.ToArray());
        // Changes one number deep in the restored frame; the original's checksum would follow if
        // the two shared collection storage.
        pocket[2]++;
        Assert.NotEqual(original.Checksum(), restored.Checksum());
    }

    [Fact]
    public void A_truncated_or_corrupt_snapshot_is_refused_and_changes_nothing()
    {
        var f = Populated(out _);
        var (snapshot, checksum) = (f.ToSnapshot(), f.Checksum());
        // Each position is tried twice: with one bit flipped there, and with the snapshot cut off
        // just before it.
        for (var at = 0; at < snapshot.Length; at++)
        {
            byte[] corrupt = [.. snapshot];
            corrupt[at] ^= 0x40;
            Assert.Throws<InvalidDataException>(() => f.ReadSnapshot(corrupt));
            Assert.Throws<InvalidDataException>(() => f.ReadSnapshot(snapshot.AsMemory(0, at)));
        }

        Assert.Equal(checksum, f.Checksum());
    }

    [Fact]
    public void A_forged_snapshot_with_a_good_seal_is_read_or_refused_and_nothing_worse()
    {
        var f = Populated(out _);
        // The last eight bytes are an XxHash3 of the rest. Recomputing it after the change gets
        // the forgery past the seal, to the checks on the content itself.
        var state = f.ToSnapshot()[..^sizeof(ulong)];
        var refused = 0;
        for (var at = 0; at < state.Length; at += 3)
        {
            byte[] forged = [.. state];
            forged[at] ^= 0x7F;
            byte[] resealed = [.. forged, .. BitConverter.GetBytes(XxHash3.HashToUInt64(forged))];
            if (Record.Exception(() => f.ReadSnapshot(resealed)) is { } error)
            {
                Assert.IsType<InvalidDataException>(error);
                refused++;
            }
        }

        // Guards the test itself: if hardly any forgery were refused, the loop would not be
        // reaching those checks.
        Assert.True(refused > 10);
    }

    [Fact]
    public void The_bit_stream_packs_from_the_lowest_bit_and_stops_at_its_end()
    {
        var stream = new BitStream();
        stream.WriteInt(-2);
        stream.WriteString("A");
        stream.WriteString(null);
        var bytes = stream.ToArray();
        Assert.Equal([0xFE, 0xFF, 0xFF, 0xFF, 0x02, 0x00, 0x82, 0x02], bytes);

        var reader = new BitStream(bytes);
        Assert.Equal((-2, "A", null), (reader.ReadInt(), reader.ReadString(), reader.ReadString()));
        // Less than a byte of padding is left, too little for the 32 bits of an int.
        Assert.Throws<IndexOutOfRangeException>(() => reader.ReadInt());
    }

    private static Frame Populated(out EntityHandle entity)
    {
        var f = Toy.Frame();
        var gone = Backpack.Create(f, 1, 2);
        entity = Backpack.Create(f, 4, 5, 6);
        f.Add(entity, new Score { points = f.Rng.Next(0, 100) });
        f.SetPlayerData(3, [9, 8]);
        f.Destroy(gone);
        f.Step();
        return f;
    }
}
