using System.Runtime.CompilerServices;

namespace FloppyFray.Server.Shared;

/// <summary>A type whose values all take the same number of bytes, and so may be part of a raw record.</summary>
internal abstract class FixedFormatter : Formatter
{
    public abstract int Size { get; }

    public abstract int Alignment { get; }
}

/// <summary>A type for which any bytes are a value.</summary>
internal sealed class ImageFormatter<T>(int alignment) : FixedFormatter where T : unmanaged
{
    public override int Size => Unsafe.SizeOf<T>();

    public override int Alignment => alignment;

    public override void Serialize(WireWriter writer, object? value) => writer.Write((T)value!);

    public override object Deserialize(ref WireReader reader) => reader.Read<T>();
}

/// <summary>One byte, of which anything but 0 is true.</summary>
internal sealed class BoolFormatter : FixedFormatter
{
    public override int Size => 1;

    public override int Alignment => 1;

    public override void Serialize(WireWriter writer, object? value) => writer.Write((bool)value!);

    public override object Deserialize(ref WireReader reader) => reader.Read<byte>() != 0;
}

/// <summary>An enumeration as its number. Whether the number names a member is for the handler to check.</summary>
internal sealed class EnumFormatter(Type type, FixedFormatter number) : FixedFormatter
{
    public override int Size => number.Size;

    public override int Alignment => number.Alignment;

    public override void Serialize(WireWriter writer, object? value) => number.Serialize(writer, value);

    public override object Deserialize(ref WireReader reader) => Enum.ToObject(type, number.Deserialize(ref reader)!);
}

/// <summary>62 bits of ticks under 2 bits of kind. Every time on the wire is UTC.</summary>
internal sealed class DateTimeFormatter : FixedFormatter
{
    private const long UtcKind = 1L << 62;
    private const long TicksMask = UtcKind - 1;

    public override int Size => 8;

    public override int Alignment => 8;

    public override void Serialize(WireWriter writer, object? value) =>
        writer.Write(((DateTime)value!).Ticks | UtcKind);

    public override object Deserialize(ref WireReader reader) =>
        new DateTime(Math.Min(reader.Read<long>() & TicksMask, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
}

/// <summary>A presence byte, three gap bytes and the number.</summary>
internal sealed class OptionalIntFormatter : FixedFormatter
{
    public override int Size => 8;

    public override int Alignment => 4;

    public override void Serialize(WireWriter writer, object? value)
    {
        writer.Write(value is null ? 0 : 1);
        writer.Write((int?)value ?? 0);
    }

    public override object? Deserialize(ref WireReader reader)
    {
        var isPresent = reader.ReadBytes(Alignment)[0] != 0;
        var number = reader.Read<int>();
        return isPresent ? number : null;
    }
}
