namespace FloppyFray.Server.Shared;

/// <summary>
/// The bytes of a message body: its members in the order of their declaration, with no names and no tags.
/// A record's declaration is its whole schema.
/// </summary>
public static class MessageCodec
{
    public static byte[] Encode<T>(T message)
    {
        var writer = new WireWriter();
        Encode(writer, message);
        return writer.Written.ToArray();
    }

    public static void Encode<T>(WireWriter writer, T message) => Formatter.For(typeof(T)).Serialize(writer, message);

    /// <summary>
    /// Ignores what follows the message. Throws <see cref="InvalidDataException"/> if it is malformed.
    /// </summary>
    public static T Decode<T>(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        return (T)Formatter.For(typeof(T)).Deserialize(ref reader)!;
    }
}

/// <summary>Marks a property that the sender writes after the stored members and the reader works out anew.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ComputedAttribute : Attribute;
