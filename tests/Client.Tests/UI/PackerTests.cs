/*
 * Checks how shares from 0 to 1 are packed as whole numbers into one float.
 */
namespace FloppyFray.Client.Tests;

public sealed class PackerTests
{
    /// <summary>
    /// Two, three or four shares get 12, 8 or 6 bits each; halves round down, so 0.5 * 4095 gives
    /// 2047.
    /// </summary>
    [Fact]
    public void Shares_are_clamped_and_packed_from_the_lowest_bits_up() => Assert.Equal(
        [16777215, 2047, 255 + 127 * 65536, 63 * 64 + 31 * 262144],
        [Packer.ToFloat(1, 1), Packer.ToFloat(0.5f, 0), Packer.ToFloat(2, -1, 0.5f), Packer.ToFloat(0, 1, 0, 0.5f)]);
}
