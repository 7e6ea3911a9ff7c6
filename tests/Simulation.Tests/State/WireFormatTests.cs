/*
 * Pins down the bytes of player input, match configuration, join data and commands, and what
 * reading does with bad bytes. The configuration and join data are streams of bits, so their text
 * may start in the middle of a byte, while a command is whole bytes led by its kind.
 */
using CsCheck;

namespace FloppyFray.Simulation.Tests;

public sealed class WireFormatTests
{
    private static readonly CommandCodec Codec = CommandSetup.CreateCommands();

    [Fact]
    public void Input_is_four_bytes_with_the_arms_first()
    {
        var input = new MyInput { armInput = FixedVector2.Up, ultimateInput = new(0.5m, -1) };

        // The bytes are the arm direction, the move direction and the two ultimate axes. Up has
        // code 1 and an unset stick 0.
        Assert.Equal([1, 0, 64, 255], BitConverter.GetBytes(input.Bits));
    }

    /// <summary>
    /// Code 0 is no direction and 1 is up; from there the angle runs anticlockwise. For (-1, 1) it
    /// is 45 degrees, so 45 / 2 + 1 = 23.5 is cut to 23. Two degrees are about 0.035 on the unit
    /// circle, which the limit of 0.04 allows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(-1, 1, 23)]
    [InlineData(1, 1, 158)]
    [InlineData(1, -2, 104)]
    public void A_direction_is_coded_in_steps_of_two_degrees(int x, int y, byte code)
    {
        var direction = new FixedVector2(x, y);

        Assert.Equal(code, MyInput.EncodeDirection(direction));
        Assert.InRange(FixedVector2.Distance(direction.Normalized, MyInput.DecodeDirection(code)).AsDecimal, 0, 0.04m);
    }

    /// <summary>
    /// The top bit is the sign and the other seven hold the size times 127, rounded. A raw 32768 is
    /// 0.5, so 63.5 becomes 64 and reads back as 33026, while -197 rounds to a negative zero, 128,
    /// which reads as 0.
    /// </summary>
    [Theory]
    [InlineData(65536, 127, 65536)]
    [InlineData(-65536, 255, -65536)]
    [InlineData(32768, 64, 33026)]
    [InlineData(-516, 129, -516)]
    [InlineData(-197, 128, 0)]
    public void An_axis_is_coded_as_sign_and_magnitude(long raw, byte code, long decoded)
    {
        Assert.Equal(code, MyInput.EncodeMinusOneToOne(FixedPoint.FromRaw(raw)));
        Assert.Equal(decoded, MyInput.DecodeMinusOneToOne(code).RawValue);
    }

    /// <summary>
    /// One bit tells whether the name is null, then come a 16-bit length and the characters. That
    /// bit shifts the rest, so B, 0x42, shows as 84 and the length 5 as 0A.
    /// </summary>
    [Theory]
    [InlineData(null, "01")]
    [InlineData("", "000000")]
    [InlineData("Beach", "0A0084CAC2C6D000")]
    public void The_config_is_forty_plain_bytes_and_then_the_map_name_shifted_by_a_bit(string? name, string tail)
    {
        var bytes = RuntimeConfig.ToByteArray(new RuntimeConfig
        {
            Seed = 7,
            Map = new(new AssetId(1)),
            SimulationConfig = new(new AssetId(2)),
            gameConfig = new(new AssetId(3)),
            playersCount = 4,
            AIConfig = new(new AssetId(5)),
            mapType = name,
        });

        Assert.Equal(
            "07000000" + "0100000000000000" + "0200000000000000" + "0300000000000000" + "04000000" + "0500000000000000"
                + tail,
            Convert.ToHexString(bytes));
        Assert.Equal(bytes, RuntimeConfig.ToByteArray(RuntimeConfig.FromByteArray(bytes)));
    }

    /// <summary>
    /// With a null party the data takes 65 bits for the name, 128 for the numbers and 1 for the
    /// party, 194 in all, so 25 bytes.
    /// </summary>
    [Theory]
    [InlineData(null, 25)]
    [InlineData("", 27)]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950e", 63)]
    public void Join_data_reads_back_whatever_follows_it(string? party, int length)
    {
        var info = new ActorInfo { heroType = HeroType.Ninja, weaponType = WeaponType.Pan_0, playerName = "Floppy" };
        var bytes = RuntimePlayer.ToByteArray(new RuntimePlayer { playerInfo = info, partyGUID = party });
        var read = RuntimePlayer.FromByteArray([.. bytes, 1, 2, 3, 4]);

        Assert.Equal(length, bytes.Length);
        Assert.Equal((info, party), (read.playerInfo, read.partyGUID));
    }

    [Fact]
    public void A_peers_overlong_name_is_cut()
    {
        var stream = new BitStream();
        stream.WriteString("abcdefghijklmnopqrst");
        stream.WriteInt((int)HeroType.Miner);
        stream.WriteInt(0);
        stream.WriteLong(0);
        stream.WriteString(null);

        // The hero still reads correctly, so all 20 characters are consumed before the name is cut
        // to 16.
        var info = RuntimePlayer.FromByteArray(stream.ToArray()).playerInfo;

        Assert.Equal(("abcdefghijklmnop", HeroType.Miner), (info.playerName.ToString(), info.heroType));
    }

    [Fact]
    public void A_command_is_its_kind_and_its_body()
    {
        var bytes = Codec.Encode(new Command_TutorialStage { stage = TutorialStage.Jump });

        Assert.Equal([1, 4, 0, 0, 0], bytes);
        Assert.Equal(TutorialStage.Jump, Assert.IsType<Command_TutorialStage>(Codec.Decode(bytes)).stage);
        // A body that is one byte short gives null, not an exception.
        Assert.Null(Codec.Decode(bytes.AsSpan(..^1)));
    }

    [Fact]
    public void Truncated_records_end_in_an_index_error()
    {
        var config = RuntimeConfig.ToByteArray(new RuntimeConfig { mapType = "Beach" });
        var player = RuntimePlayer.ToByteArray(new RuntimePlayer { partyGUID = "party" });

        // Every shorter length is tried, from no bytes up to one too few.
        for (var length = 0; length < config.Length; length++)
            Assert.Throws<IndexOutOfRangeException>(() => RuntimeConfig.FromByteArray(config.AsSpan(..length)));
        for (var length = 0; length < player.Length; length++)
            Assert.Throws<IndexOutOfRangeException>(() => RuntimePlayer.FromByteArray(player.AsSpan(..length)));
    }

    [Fact]
    public void Random_bytes_end_in_nothing_worse() =>
        Gen.OneOf(Gen.Byte, Gen.Const((byte)0)).Array[0, 200].Sample(
            bytes =>
            {
                // An exception from either of these two calls fails the sample; only the config
                // reader may throw, and only an index error.
                Codec.Decode(bytes);
                RuntimePlayer.TryRead(bytes);
                var error = Record.Exception(() => RuntimeConfig.FromByteArray(bytes));
                Assert.True(error is null or IndexOutOfRangeException);
            },
            iter: 2000);
}
