/*
 * Turns records into bytes and back by reflection. RecordMember.Of lists a type's members with a
 * formatter for each, and the two record formatters walk that list in the same order to write and
 * to read, so the order is the format. RawRecordFormatter writes no header and pads members to
 * their alignment, which needs members of fixed size; HeaderRecordFormatter starts with one byte
 * that is a member count or a null mark. Both read into an instance made without a constructor and
 * fill it through the members' setters.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace FloppyFray.Server.Shared;

/// <summary>A stored or computed member of a record.</summary>
internal sealed record RecordMember(Formatter Formatter, Func<object, object?> Get, Action<object, object?> Set)
{
    /// <summary>
    /// NonPublic is needed to find the private backing fields of auto-properties, which hold a
    /// positional record's values.
    /// </summary>
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The members in wire order. Metadata tokens rise in the order of declaration.</summary>
    public static RecordMember[] Of(Type record) =>
    [
        .. record.GetFields(Instance)
            .OrderBy(field => field.MetadataToken)
            .Select(field => new RecordMember(Formatter.For(field.FieldType), field.GetValue, field.SetValue)),
        .. record.GetProperties(Instance)
            .Where(property => property.IsDefined(typeof(ComputedAttribute)))
            .OrderBy(property => property.MetadataToken)
            .Select(property => new RecordMember(Formatter.For(property.PropertyType), property.GetValue, Discard)),
    ];

    /// <summary>
    /// A computed value is still decoded, because the reader has to move past its bytes; only the
    /// result is dropped.
    /// </summary>
    private static void Discard(object record, object? value)
    {
    }
}

/// <summary>A value record of fixed-size members, laid out as a C compiler would, with zeroed gaps.</summary>
internal sealed class RawRecordFormatter : FixedFormatter
{
    private readonly Type type;
    private readonly List<(int GapBefore, RecordMember Member)> layout = [];
    private readonly int finalGap;

    public RawRecordFormatter(Type type, RecordMember[] members)
    {
        this.type = type;
        var offset = 0;
        foreach (var member in members)
        {
            // The cast throws if a member's formatter is not of fixed size, so such a type cannot
            // be laid out here.
            var kind = (FixedFormatter)member.Formatter;
            var gap = GapToAlign(offset, kind.Alignment);
            layout.Add((gap, member));
            offset += gap + kind.Size;
            Alignment = Math.Max(Alignment, kind.Alignment);
        }

        // Pads the end so that the next record in a row is aligned too: an int and then a byte end
        // at 5, and a gap of 3 makes 8. A record with no members still takes one byte.
        finalGap = members.Length == 0 ? 1 : GapToAlign(offset, Alignment);
        Size = offset + finalGap;
    }

    public override int Size { get; }

    public override int Alignment { get; } = 1;

    public override void Serialize(WireWriter writer, object? value)
    {
        foreach (var (gap, member) in layout)
        {
            writer.WriteGap(gap);
            member.Formatter.Serialize(writer, member.Get(value!));
        }

        writer.WriteGap(finalGap);
    }

    public override object Deserialize(ref WireReader reader)
    {
        // For a value type this is a zeroed box. The setters change that box in place, so it stays
        // an object until it is returned.
        var record = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (gap, member) in layout)
        {
            reader.ReadBytes(gap);
            member.Set(record, member.Formatter.Deserialize(ref reader));
        }

        reader.ReadBytes(finalGap);
        return record;
    }

    /// <summary>
    /// The outer remainder turns a full step into none: at alignment 4, offset 5 gives 3, while
    /// offset 8 gives 4 % 4 = 0.
    /// </summary>
    private static int GapToAlign(int offset, int alignment) => (alignment - offset % alignment) % alignment;
}

/// <summary>Any other record: a member count, then the members with no gaps. An older sender may write fewer.</summary>
internal sealed class HeaderRecordFormatter(Type type, RecordMember[] members) : Formatter
{
    /// <summary>
    /// Counts stop at 249, so a real count cannot be mistaken for Absent.
    /// </summary>
    private const byte FirstReserved = 250;
    private const byte Absent = 255;

    private readonly byte header = members.Length < FirstReserved
        ? (byte)members.Length
        : throw new NotSupportedException($"{type} has too many members.");

    public override void Serialize(WireWriter writer, object? value)
    {
        writer.Write(value is null ? Absent : header);
        if (value is null)
            return;

        foreach (var member in members)
            member.Formatter.Serialize(writer, member.Get(value));
    }

    public override object? Deserialize(ref WireReader reader)
    {
        var count = reader.Read<byte>();
        // A value type cannot be null, so the mark yields its zeroed value instead.
        if (count == Absent)
            return type.IsValueType ? RuntimeHelpers.GetUninitializedObject(type) : null;
        if (count > header)
            throw new InvalidDataException($"Invalid member count: {type.Name} has {header}, not {count}.");

        // No constructor runs: a member that was not sent is zero, not what a new record starts with.
        var record = RuntimeHelpers.GetUninitializedObject(type);
        // Members are matched by position alone, so one inserted before others changes the meaning
        // of what an older sender wrote.
        foreach (var member in members.AsSpan(0, count))
            member.Set(record, member.Formatter.Deserialize(ref reader));
        return record;
    }
}
