namespace FloppyFray.Client;

/// <summary>
/// Packs several shares from 0 to 1 into the 24 bits that a float holds exactly, the first in the lowest bits.
/// </summary>
public static class Packer
{
    private const int ExactBits = 24;

    public static float ToFloat(float a, float b) => Pack([a, b]);

    public static float ToFloat(float x, float y, float z) => Pack([x, y, z]);

    public static float ToFloat(float x, float y, float z, float w) => Pack([x, y, z, w]);

    public static float ToFloat(Vector4 shares) => ToFloat(shares.X, shares.Y, shares.Z, shares.W);

    private static float Pack(ReadOnlySpan<float> shares)
    {
        int bits = ExactBits / shares.Length, packed = 0;
        for (var i = 0; i < shares.Length; i++)
            packed |= (int)(FloatMath.Clamp01(shares[i]) * ((1 << bits) - 1)) << (i * bits);
        return packed;
    }
}
