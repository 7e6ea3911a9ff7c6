/*
 * Pins small rules that client and server have to agree on: the text hash, how game versions are
 * parsed and ordered, and which user names are accepted. The tests are tables of inputs and
 * results and share no state. The version test also captures the error log, since a bad version is
 * reported there and not thrown.
 */
namespace FloppyFray.Server.Tests;

public sealed class SharedTypeTests
{
    /// <summary>
    /// Message IDs on the wire are made with this hash, so another result would change the
    /// protocol. Hashing stops at a zero character, which is why "abc\0def" equals "abc".
    /// </summary>
    [Theory]
    [InlineData("abc", 1099313834)]
    [InlineData("", 371857150)]
    [InlineData("abc\0def", 1099313834)]
    public void The_stable_hash_never_changes(string text, int hash) =>
        Assert.Equal(hash, Common.GetStableHashCode(text));

    /// <summary>
    /// A part that cannot be read becomes zero and the rest is kept: "1.5a" keeps its major number,
    /// and the last case keeps its letter z although the major number overflows. A null text gives
    /// 0.0 without an error, and a third number is ignored silently.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.5", false)]
    [InlineData("1.5c", "1.5c", false)]
    [InlineData(" 1.+2.3", "1.2", false)]
    [InlineData(null, "0.0", false)]
    [InlineData("1.5a", "1.0", true)]
    [InlineData("2", "2.0", true)]
    [InlineData("99999999999.1z", "0.0z", true)]
    public void A_version_keeps_what_could_be_read(string? text, string printed, bool isLogged)
    {
        var errors = new List<string>();
        using var log = Log.Redirect(LogOutput.Silent with { Error = errors.Add });

        Assert.Equal(printed, new GameVersion(text).ToString());
        Assert.Equal(isLogged, errors.Exists(line => line.StartsWith("Failed to parse game version!")));
    }

    [Fact]
    public void Versions_are_ordered_by_major_then_minor_then_patch()
    {
        // 1.10 comes after 1.5b because the minor part is compared as a number; as text it would
        // sort before.
        GameVersion[] rising = [new("1.4z"), new("1.5"), new("1.5b"), new("1.10"), new("2.0")];
        foreach (var (i, a) in rising.Index())
        {
            foreach (var (j, b) in rising.Index())
                Assert.Equal((i < j, i > j), (a < b, a > b));
        }
    }

    /// <summary>
    /// Names of 4 to 20 characters pass, with both ends tested. An ordinary space is a banned
    /// character, while invisible ones, direction marks and the no-break space count as invalid.
    /// </summary>
    [Theory]
    [InlineData(null, UsernameFormatError.Empty)]
    [InlineData("a-c", UsernameFormatError.TooShort)]
    [InlineData("abcd", UsernameFormatError.None)]
    [InlineData("Ünal_99", UsernameFormatError.None)]
    [InlineData("12345678901234567890", UsernameFormatError.None)]
    [InlineData("123456789012345678901", UsernameFormatError.TooLong)]
    [InlineData("two words", UsernameFormatError.ContainsBannedCharacters)]
    [InlineData("<big>", UsernameFormatError.ContainsBannedCharacters)]
    [InlineData("Name\u200B", UsernameFormatError.InvalidCharacters)]
    [InlineData("\u202EemaN", UsernameFormatError.InvalidCharacters)]
    [InlineData("Na\u2067me\u2069", UsernameFormatError.InvalidCharacters)]
    [InlineData("Nam\u0007e", UsernameFormatError.InvalidCharacters)]
    [InlineData("Na\u00ADme", UsernameFormatError.InvalidCharacters)]
    [InlineData("Na\u3164me", UsernameFormatError.InvalidCharacters)]
    [InlineData("Name\u00A0", UsernameFormatError.InvalidCharacters)]
    [InlineData("Fox\uD83E\uDD8A", UsernameFormatError.None)]
    [InlineData("名前です", UsernameFormatError.None)]
    public void User_names_are_classified(string? name, UsernameFormatError error) =>
        Assert.Equal(error, NetworkUtils.CheckUsernameFormat(name));
}
