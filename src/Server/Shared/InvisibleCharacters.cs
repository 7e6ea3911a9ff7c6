using System.Buffers;
using System.Globalization;
using System.Text;

namespace FloppyFray.Server.Shared;

/// <summary>
/// Characters that show nothing, or that change the direction of the text around them, so that two different
/// names can look the same.
/// </summary>
public static class InvisibleCharacters
{
    /// <summary>
    /// Default-ignorable code points that are not format characters: joiners, fillers and variation selectors.
    /// </summary>
    private static readonly (int First, int Last)[] IgnorableRanges =
    [
        (0x034F, 0x034F),
        (0x115F, 0x1160),
        (0x17B4, 0x17B5),
        (0x180B, 0x180F),
        (0x2060, 0x206F),
        (0x3164, 0x3164),
        (0xFE00, 0xFE0F),
        (0xFFA0, 0xFFA0),
        (0xFFF0, 0xFFF8),
        (0xE0000, 0xE0FFF),
    ];

    /// <summary>True for a text with a control, format, separator or other invisible character, or a lone half.</summary>
    public static bool Contains(string text)
    {
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var length) != OperationStatus.Done || IsInvisible(rune))
                return true;
            rest = rest[length..];
        }

        return false;
    }

    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.SpaceSeparator
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.Surrogate => true,
            _ => Array.Exists(IgnorableRanges, range => rune.Value >= range.First && rune.Value <= range.Last),
        };
}
