/*
 * Builds messages by reflection, encodes them with MessageCodec and then damages the bytes. Sample
 * fills a message type recursively with awkward values, Body encodes it and may spoil it, and
 * Packet puts the hash of the type's name in front. The choices come from one seeded Random, so a
 * seed repeats its packets only if the calls come in the same order.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace FloppyFray.Server.Tests;

/// <summary>Makes packets of a protocol that are sound, damaged or pure noise.</summary>
internal sealed class Fuzzer(Type protocol, int seed)
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly int[] AwkwardNumbers = [0, 1, 2, 3, -1, -2, 255, int.MaxValue, int.MinValue];
    private static readonly string[] AwkwardTexts = ["", "Nova", "1", "x'; --", "\ud800\0é😀"];

    private readonly Random random = new(seed);

    public IReadOnlyList<Type> Messages { get; } = protocol.GetCustomAttribute<ProtocolOrderAttribute>()!.Messages;

    public byte[] Packet()
    {
        var type = Messages[random.Next(Messages.Count)];
        // One packet in twenty is noise from the first byte, so even its message id is random.
        return random.Next(20) == 0
            ? Noise()
            : [.. BitConverter.GetBytes(Common.GetStableHashCode(type.Name)), .. Body(type)];
    }

    public byte[] Body(Type type)
    {
        var encode = typeof(Fuzzer).GetMethod(nameof(Encode), BindingFlags.Static | BindingFlags.NonPublic)!;
        var body = (byte[])encode.MakeGenericMethod(type).Invoke(null, [Sample(type)])!;
        var at = random.Next(body.Length);
        // Five equal chances. Overwriting four bytes near the end can lengthen the body by up to
        // three, as Skip accepts a count past the end: with 10 bytes and at = 8 the result has 12.
        return random.Next(5) switch
        {
            0 => body,
            1 => body[..at],
            2 => [.. body[..at], (byte)random.Next(256), .. body[(at + 1)..]],
            3 => [.. body[..at], .. BitConverter.GetBytes(Pick(AwkwardNumbers)), .. body.Skip(at + sizeof(int))],
            _ => Noise(),
        };
    }

    private static byte[] Encode<T>(T message) => MessageCodec.Encode(message);

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

    private byte[] Noise()
    {
        var bytes = new byte[random.Next(40)];
        random.NextBytes(bytes);
        return bytes;
    }

    private object? Sample(Type type)
    {
        // An int? is a value type, so it never becomes null here.
        if (!type.IsValueType && random.Next(8) == 0)
            return null;
        if (type == typeof(string))
            return Pick(AwkwardTexts);
        if (type == typeof(int) || type == typeof(int?))
            return Pick(AwkwardNumbers);
        if (type.IsEnum)
            return Enum.ToObject(type, random.Next(4));
        if (type.IsAssignableTo(typeof(IList)))
            return SampleList(type);

        // No constructor runs, so none can reject a value; remaining System types such as bool
        // keep their default.
        var value = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in type.Namespace == nameof(System) ? [] : type.GetFields(Fields))
            field.SetValue(value, Sample(field.FieldType));
        return value;
    }

    private IList SampleList(Type type)
    {
        var count = random.Next(3);
        // For an array the count is its length, for a list only its capacity.
        var list = (IList)Activator.CreateInstance(type, count)!;
        for (var i = 0; i < count; i++)
        {
            if (type.IsArray)
                list[i] = Sample(type.GetElementType()!);
            else
                list.Add(Sample(type.GenericTypeArguments[0]));
        }

        return list;
    }
}
