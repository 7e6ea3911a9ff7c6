/*
 * Finds the formatter that writes and reads a given type. For looks in a shared table that starts
 * with the basic types and builds the rest on first use. Building calls For again for element and
 * underlying types, so nested types fill the table too.
 */
using System.Collections.Concurrent;

namespace FloppyFray.Server.Shared;

/// <summary>Writes and reads the values of one type.</summary>
internal abstract class Formatter
{
    private static readonly ConcurrentDictionary<Type, Formatter> Table = new()
    {
        [typeof(bool)] = new BoolFormatter(),
        [typeof(byte)] = new ImageFormatter<byte>(alignment: 1),
        [typeof(int)] = new ImageFormatter<int>(alignment: 4),
        [typeof(uint)] = new ImageFormatter<uint>(alignment: 4),
        [typeof(float)] = new ImageFormatter<float>(alignment: 4),
        [typeof(Guid)] = new ImageFormatter<Guid>(alignment: 4),
        [typeof(long)] = new ImageFormatter<long>(alignment: 8),
        [typeof(TimeSpan)] = new ImageFormatter<TimeSpan>(alignment: 8),
        [typeof(DateTime)] = new DateTimeFormatter(),
        [typeof(int?)] = new OptionalIntFormatter(),
        [typeof(string)] = new TextFormatter(),
        [typeof(byte[])] = new BytesFormatter(),
    };

    /// <summary>
    /// Threads that race may each build a formatter, but one is stored and returned to all.
    /// </summary>
    public static Formatter For(Type type) => Table.GetOrAdd(type, RegisterFormatter);

    public abstract void Serialize(WireWriter writer, object? value);

    public abstract object? Deserialize(ref WireReader reader);

    private static Formatter RegisterFormatter(Type type)
    {
        // An enum takes its number's size: RoomRequest, over byte, is one byte. One over short
        // throws below, as short is not in the table.
        if (type.IsEnum)
            return new EnumFormatter(type, (FixedFormatter)For(type.GetEnumUnderlyingType()));
        // byte[] does not get here, having its own entry.
        if (type.IsArray)
            return new ListFormatter(type, For(type.GetElementType()!));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new ListFormatter(type, For(type.GenericTypeArguments[0]));
        // Must follow the List check, as lists are generic too.
        if (type.IsPrimitive || type.IsGenericType)
            throw new NotSupportedException($"{type} has no wire form.");

        var members = RecordMember.Of(type);
        // SR_MemberLeft, a struct of one int, goes raw; a class gets the header form even if its
        // members are all fixed.
        return type.IsValueType && members.All(member => member.Formatter is FixedFormatter)
            ? new RawRecordFormatter(type, members)
            : new HeaderRecordFormatter(type, members);
    }
}
