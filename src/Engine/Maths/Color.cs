/*
 * Converts colours between float channels, hex text, bytes and Skia's type. Arithmetic works on
 * the floats and does not limit them, so a product may leave the range from 0 to 1. Only ToByte
 * clamps, and ToHex, ToString and ToSkia all go through it.
 */
using System.Globalization;
using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Magenta => new(1, 0, 1);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse hands back transparent black, the same value as Clear.
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // Appends full alpha, so both lengths unpack alike: "#FF8000" gives 0x00FF8000, which
        // becomes 0xFF8000FF.
        if (digits.Length == 6)
            bits = bits << 8 | 0xFF;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) => new(
        FloatMath.Lerp(from.R, to.R, t), FloatMath.Lerp(from.G, to.G, t),
        FloatMath.Lerp(from.B, to.B, t), FloatMath.Lerp(from.A, to.A, t));

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes on this colour's alpha, so that the blend leaves transparency as it was.
    /// </summary>
    public readonly Color Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public readonly Color Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>"RRGGBB", without a sign or the alpha.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public override readonly string ToString() => $"#{ToHex()}{ToByte(A):X2}";

    internal readonly SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The cast cuts off the fraction, so adding a half rounds to nearest: 0.5 gives 127.5, then
    /// 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(FloatMath.Clamp01(channel) * 255 + 0.5f);
}
