/*
 * Pins the bytes that MessageCodec writes and reads, spelled as hex with the expected values
 * beside them. AssertBytes checks a value in both directions, while tests of input that the
 * encoder would not write itself call Decode directly. The cases cover texts and lists, messages
 * laid out as in memory, records that begin with a member count, and bodies that must be refused.
 */
namespace FloppyFray.Server.Tests;

public sealed class CodecTests
{
    /// <summary>
    /// A text starts with the complement of its UTF-8 byte count, then its count of UTF-16 units,
    /// then the bytes. Four bytes give ~4 = -5, which is fbffffff. "Zoë" below has the same prefix
    /// but a count of 3, because ë takes two bytes.
    /// </summary>
    private const string Nova = "fbffffff 04000000 4e6f7661";
    private const string StoredPlayer = $"2a000000 {Nova} 0060313ad669dc48 03000000 01000000 00";
    /// <summary>
    /// The first three groups of the Guid are stored with their bytes reversed (a0b1c2d3 becomes
    /// d3c2b1a0), the last eight bytes in reading order.
    /// </summary>
    private const string PartyBytes = "d3c2b1a0 f5e4 b7a6 c8d9e0f1a2b3c4d5";
    /// <summary>
    /// An optional 32-bit number takes eight bytes: a flag padded to four, then the value. A
    /// present 2 is therefore 01000000 02000000, and a missing one is all zeros.
    /// </summary>
    private const string Absent = "0000000000000000";

    private static readonly Guid Party = new("a0b1c2d3-e4f5-a6b7-c8d9-e0f1a2b3c4d5");

    [Fact]
    public void Texts_and_lists_have_their_wire_forms()
    {
        AssertBytes("Zoë", "fbffffff 03000000 5a6fc3ab");
        AssertBytes("a", "feffffff 01000000 61");
        AssertBytes("", "00000000");
        AssertBytes<string?>(null, "ffffffff");
        AssertBytes<PlayerInfo?>(null, "ff");
        AssertBytes(new SM_Rewards(null), "01 ffffffff");
        AssertBytes(new SM_Rewards([]), "01 00000000");
        AssertBytes(new SM_IniviteFriendsCallback([null!]), "01 01000000 ff");
        // A positive prefix announces UTF-16 units instead, here three of two bytes. The decoder
        // must take this form although the encoder writes the other.
        Assert.Equal("Zoë", Decode<string>("03000000 5a00 6f00 eb00"));
    }

    [Fact]
    public void Raw_messages_are_memory_images()
    {
        // A struct without fields still has a size of one byte, so an empty message has a body of
        // a single zero.
        AssertBytes(new CM_GetFriendsList(), "00");
        AssertBytes(new SM_PartyMatchEnd(), "00");
        AssertBytes(new CM_PartyReady(true), "01");
        AssertBytes(new CM_PartyReady(false), "00");
        AssertBytes(new SM_JoinResponse(SM_JoinResponse.ResponseType.Success), "01");
        AssertBytes(new CM_RequestUserProfile(42), "2a000000");
        AssertBytes(new CM_JoinInfo(new GameVersion("1.5c"), 3), "01000000 05000000 02000000 03000000");
        AssertBytes(new CM_ReportStat(ServerPlayerStat.Kills, 1), "01000000 01000000");
        AssertBytes(new CM_PartyUpdateMe(null, 2), $"{Absent} 01000000 02000000");
        AssertBytes(new SM_OnPartyJoin(Party), PartyBytes);
        AssertBytes(new CM_PartyInviteAnswer(Party, RequestAnswer.Reject), $"{PartyBytes} 02000000");
        AssertBytes(new SM_OnPartyPlayerReady(7, true), "07000000 01 000000");
        // The flag 05 must read as true and equal a plain true, the three padding bytes are
        // ignored, and so are the two surplus bytes at the end.
        Assert.Equal(new SM_OnPartyPlayerReady(7, true), Decode<SM_OnPartyPlayerReady>("07000000 05 aabbcc ddee"));
    }

    [Fact]
    public void Other_records_count_their_members_and_leave_no_gaps()
    {
        AssertBytes(new CM_SetUsername("Nova"), $"01 {Nova}");
        AssertBytes(new CM_FriendAdd(""), "01 00000000");
        AssertBytes(new CM_FriendRemove(7, "Nova"), $"02 07000000 {Nova}");
        AssertBytes(
            new CM_UpdateInventory(new() { heroID = 4 }),
            $"01 04 01000000 04000000 {Absent} {Absent} {Absent}");
        AssertBytes(new SM_FriendsList([], [null!]), "03 00000000 01000000 ff 01000000");
        var reward = new ServerReward { rewardID = 9, type = ServerReward.Type.Money, amount = 5 };
        AssertBytes(
            new LeaderboardRewardRule(0.5f) { reward = reward },
            "04 02000000 00000000 0000003f 05 0900000000000000 01000000 05000000 00000000 ffffffff");
    }

    [Fact]
    public void Computed_members_are_written_but_never_believed()
    {
        // The bytes after the stored part claim that the player is online and how long ago that
        // was. Both are ignored on reading and computed afresh on writing, so the claimed 01 comes
        // back as 00.
        var player = Decode<PlayerInfo>($"08 {StoredPlayer} 01 80f0fa0200000000");
        Assert.Equal(
            (42, "Nova", new DateTime(2024, 5, 1, 12, 0, 0), 3, PlayerOnlineStatus.InGame),
            (player.accountID, player.username, player.lastOnline, player.profileIcon, player.onlineStatus));
        Assert.False(player.isOnline);

        var bytes = MessageCodec.Encode(player);
        Assert.Equal(Bytes($"08 {StoredPlayer} 00"), bytes[..^8]);
        // The span grows between the two readings of the time, so it is compared in days with a
        // tolerance of 0.01, about 14 minutes.
        Assert.Equal(player.spanSinceOnline.TotalDays, new TimeSpan(BitConverter.ToInt64(bytes[^8..])).TotalDays, 0.01);
        Assert.False(Decode<SM_LoginResult>("03 ff 00 01").success);
    }

    [Fact]
    public void Members_that_an_older_sender_leaves_out_are_zero()
    {
        Assert.Equal("Nova", Decode<PlayerInfo>($"07 {StoredPlayer} 01").username);
        // A count of zero gives an object whose members are all zero, unlike ff, which stands for
        // no object at all.
        Assert.Equal(0, Decode<PlayerInfo>("00").accountID);
        Assert.Null(Decode<LeaderboardStatInfo>("01 01000000").items);
        Assert.Equal(default, Decode<SM_LoginResult>("ff"));
    }

    /// <summary>
    /// The lengths are the delicate cases: ffffff7f promises 2147483647 units with almost nothing
    /// behind it, 00000080 is the complement of that same number, and the last body claims 255
    /// characters for one byte of text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("03 ffffffff ffffffff 00")]
    [InlineData("fa")]
    [InlineData("02 ffffff7f")]
    [InlineData("02 feffffff")]
    [InlineData("02 ffffffff ffffff7f 6100")]
    [InlineData("02 ffffffff 00000080 01000000 61")]
    [InlineData("02 ffffffff feffffff ff000000 61")]
    public void Malformed_bodies_are_refused(string body) =>
        Assert.Throws<InvalidDataException>(() => Decode<SM_OnPartyStartGame>(body));

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static T Decode<T>(string hex) => MessageCodec.Decode<T>(Bytes(hex));

    /// <summary>
    /// The way back is compared as bytes, not as values, because lists inside two equal messages
    /// would compare by reference.
    /// </summary>
    private static void AssertBytes<T>(T value, string hex)
    {
        Assert.Equal(Bytes(hex), MessageCodec.Encode(value));
        Assert.Equal(Bytes(hex), MessageCodec.Encode(Decode<T>(hex)));
    }
}
