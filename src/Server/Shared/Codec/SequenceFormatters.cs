using System.Collections;
using System.Text;

namespace FloppyFray.Server.Shared;

/// <summary>A value of any length, behind a header that tells it.</summary>
internal abstract class SequenceFormatter : Formatter
{
    /// <summary>The header of a value that is null.</summary>
    protected const int Absent = -1;
}

/// <summary>
/// A text behind a header: -1 for none, 0 for the empty one, the complement of the byte count for UTF-8
/// (followed by the UTF-16 length), or a positive length for UTF-16, which is only ever read.
/// </summary>
internal sealed class TextFormatter : SequenceFormatter
{
    public override void Serialize(WireWriter writer, object? value)
    {
        if (value is not string { Length: > 0 } text)
        {
            writer.Write(value is null ? Absent : 0);
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(text);
        writer.Write(~bytes.Length);
        writer.Write(text.Length);
        writer.WriteBytes(bytes);
    }

    public override object? Deserialize(ref WireReader reader)
    {
        var header = reader.Read<int>();
        if (header == Absent)
            return null;
        if (header >= 0)
            return Encoding.Unicode.GetString(reader.ReadBytes(2L * header));

        var plausibleLength = (reader.Remaining + 1L) * 3;
        var statedLength = reader.Read<int>();
        return statedLength <= plausibleLength
            ? Encoding.UTF8.GetString(reader.ReadBytes(~header))
            : throw new InvalidDataException($"A text cannot be {statedLength} characters long here.");
    }
}

/// <summary>A count, -1 for none, then the bytes.</summary>
internal sealed class BytesFormatter : SequenceFormatter
{
    public override void Serialize(WireWriter writer, object? value)
    {
        var bytes = (byte[]?)value;
        writer.Write(bytes?.Length ?? Absent);
        writer.WriteBytes(bytes);
    }

    public override object? Deserialize(ref WireReader reader) =>
        reader.Read<int>() is var count and not Absent ? reader.ReadBytes(count).ToArray() : null;
}

/// <summary>A list or an array: a count, -1 for none, then each element.</summary>
internal sealed class ListFormatter(Type type, Formatter element) : SequenceFormatter
{
    public override void Serialize(WireWriter writer, object? value)
    {
        var list = (IList?)value;
        writer.Write(list?.Count ?? Absent);
        foreach (var item in list ?? Array.Empty<object>())
            element.Serialize(writer, item);
    }

    public override object? Deserialize(ref WireReader reader)
    {
        var count = reader.Read<int>();
        if (count == Absent)
            return null;

        // Every element takes a byte at least, so a packet cannot ask for more memory than it pays for.
        if (count < 0 || count > reader.Remaining)
            throw new InvalidDataException($"A list cannot have {count} elements in {reader.Remaining} bytes.");

        var list = (IList)Activator.CreateInstance(type, count)!;
        for (var i = 0; i < count; i++)
        {
            var item = element.Deserialize(ref reader);
            if (type.IsArray)
                list[i] = item;
            else
                list.Add(item);
        }

        return list;
    }
}
