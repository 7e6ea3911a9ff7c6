/*
 * Pins down the bytes that frame data is written to, and the rules for unions, collections, fixed
 * strings and hashes. AssertBytes takes the expected bytes as hex and checks both writing and
 * reading against them. Collections live in the test's frame, so a record must be written with the
 * frame that allocated its lists.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// A collection that was never allocated is written as this in place of its count.
    /// </summary>
    private const string NoCollection = "FFFFFFFF";

    private readonly Frame f = new(new SimulationContext(GameFrame.Schema));

    [Fact]
    public void A_fighter_is_written_in_layout_order_with_all_eleven_limbs()
    {
        var stickman = new Stickman
        {
            jumpCount = 1,
            wasAlive = true,
            weapons = f.AllocateList<EntityHandle>(),
            actorRef = new(3, 1),
            glacierRef = new(4, 1),
            lastActorThatDamaged = new(5, 1),
            distanceTraveled = 6,
            freezeTimer = 7,
            jumpCharge = 8,
            jumpCooldown = 9,
            lastDamageFromPlayerTimer = 10,
            stat_DamageDealt = 11,
            stat_DamageTaken = 12,
            ultimateCharge = 13,
            prevSpinePosition = new(14, 15),
        };
        f.Resolve(stickman.weapons).Add(new(2, 1));
        // Integers are little-endian and fixed-point numbers have 16 fraction bits, so 6 is
        // 0000060000000000. A limb takes 12 bytes, and filling the last of the eleven leaves 120
        // blank bytes before it.
        stickman.limbs[10] = new LimbInfo { type = LimbType.LLeg1, limbRef = new(16, 1) };

        AssertBytes(stickman, $"""
            01000000 01000000 01000000 0200000001000000
            0300000001000000 0400000001000000 0500000001000000
            0000060000000000 0000070000000000 0000080000000000 0000090000000000
            00000A0000000000 00000B0000000000 00000C0000000000 00000D0000000000
            00000E0000000000 00000F0000000000
            {Zeros(10 * 12)} 0B000000 1000000001000000
            """);
    }

    [Fact]
    public void A_union_is_its_tag_and_the_active_member_only()
    {
        GameModeData data = default;
        AssertBytes(data, "00000000");

        data.deathmatch =
            new() { gameState = GameState.Playing, roundsLeft = 3, winner = 4, timer = 5, timerToStart = 6 };
        AssertBytes(data, "01000000 02000000 03000000 04000000 0000050000000000 0000060000000000");

        // Writing through duel makes it the active member and drops what deathmatch held.
        data.duel.timerToStart = 2;
        AssertBytes(data, $"04000000 00000000 {NoCollection} 0000020000000000");

        Assert.False(data.TryGet(out GameModeData_Deathmatch _));
        Assert.True(data.TryGet(out GameModeData_Duel duel) && duel.timerToStart == 2);
    }

    [Fact]
    public void The_globals_are_the_inputs_and_then_five_collections()
    {
        f.SetPlayerInput(7, MyInput.FromBits(0x04030201));
        f.Globals.partyTeams = f.AllocateList<PartyTeam>();
        f.Resolve(f.Globals.partyTeams).Add(new PartyTeam { players = 2, guid = "ab" });
        f.Globals.tempEntities = f.AllocateSet<EntityHandle>();

        // Seat 7 is the last of eight inputs. The text is written at its used length, 4 bytes for
        // two UTF-16 characters. The allocated but empty set ends the record with a count of 0,
        // unlike the missing collections.
        AssertBytes(f.Globals, $"""
            {Zeros(7 * 4)} 01020304 {NoCollection} {NoCollection}
            01000000 02000000 0400 61006200
            {NoCollection} 00000000
            """);
        Assert.Throws<ArgumentOutOfRangeException>("player", () => f.GetPlayerInput(8));
    }

    [Fact]
    public void Clearing_a_component_reaches_the_collections_of_the_active_member()
    {
        var flood = new MapEvent();
        flood.data.flood = new() { waterEntities = f.AllocateList<EntityHandle>(), waterLevel = 3 };

        f.ClearPointers(ref flood);

        // The list handle becomes null while the plain field beside it keeps its value.
        Assert.Equal(new MapEventData_Flood { waterLevel = 3 }, flood.data.flood);
    }

    [Fact]
    public void A_fixed_string_refuses_what_does_not_fit()
    {
        // Of the 34 bytes two hold the length, which leaves 32, or 16 UTF-16 characters. A stored
        // length of 34 is refused too.
        Assert.Equal(32, new QString34(new string('x', 16)).ByteCount);
        Assert.Throws<ArgumentException>("str", () => new QString34(new string('x', 17)));
        Assert.Throws<InvalidDataException>(() => FrameSerializer.FromBytes<QString34>(f, [34, 0, .. new byte[34]]));
    }

    [Fact]
    public void A_hash_folds_the_fields_by_name_into_the_types_prime()
    {
        Assert.Equal(1451, new Water().GetHashCode());
        // Each step multiplies by 31 and adds the next field in alphabetical order, inclusive 1,
        // max 3 and min 2, which leads from 479 to 14270945.
        Assert.Equal(
            ((479 * 31 + 1) * 31 + 3) * 31 + 2, new IntRange { inclusive = true, max = 3, min = 2 }.GetHashCode());
    }

    private static string Zeros(int bytes) => new('0', 2 * bytes);

    private void AssertBytes<T>(T record, string hex) where T : struct, IFrameData
    {
        var expected = Convert.FromHexString(string.Concat(hex.Where(char.IsAsciiHexDigit)));
        // Writing the read copy again compares the contents of its collections, not their handles.
        var readBack = FrameSerializer.FromBytes<T>(f, expected);

        Assert.Equal(expected, FrameSerializer.ToBytes(f, ref record));
        Assert.Equal(expected, FrameSerializer.ToBytes(f, ref readBack));
    }
}
