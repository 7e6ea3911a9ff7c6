using System.Globalization;

namespace FloppyFray.Server.Shared;

/// <summary>Why a text will not do as a user name.</summary>
public enum UsernameFormatError
{
    None,
    Empty,
    TooShort,
    TooLong,
    InvalidCharacters,
    ContainsBannedCharacters,
}

/// <summary>The rules for user names and user ids.</summary>
public static class NetworkUtils
{
    public const int MIN_USERNAME_LENGTH = 4;
    public const int MAX_USERNAME_LENGTH = 20;
    public const string bannedCharsStr = " ./\"'\\@#-,&*!$%^&()+=<>?~`|\n[];:{}\0\r";

    public static readonly char[] bannedChars = [.. bannedCharsStr];
    public static readonly char[] allowedChars = [.. "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_"];

    /// <summary>
    /// Whatever is neither banned nor invisible is allowed, so a name may be in any script; invisible characters
    /// would let two players look alike or turn the text around them.
    /// </summary>
    public static UsernameFormatError CheckUsernameFormat(string? name) => name switch
    {
        null or "" => UsernameFormatError.Empty,
        { Length: < MIN_USERNAME_LENGTH } => UsernameFormatError.TooShort,
        { Length: > MAX_USERNAME_LENGTH } => UsernameFormatError.TooLong,
        _ when ContainsBannedCharacters(name) => UsernameFormatError.ContainsBannedCharacters,
        _ when InvisibleCharacters.Contains(name) => UsernameFormatError.InvalidCharacters,
        _ => UsernameFormatError.None,
    };

    public static bool ContainsBannedCharacters(string text) => text.AsSpan().ContainsAny(bannedChars);

    public static bool ContainsOnlyAllowedCharacters(string text) => !text.AsSpan().ContainsAnyExcept(allowedChars);

    /// <summary>The stricter rule: plain Latin letters, digits and underscores only, of any length from four.</summary>
    public static bool ValidUsername(string? name) =>
        name is { Length: >= MIN_USERNAME_LENGTH } && ContainsOnlyAllowedCharacters(name);

    public static string AccountIdToRelayUserId(int accountID) => accountID.ToString(CultureInfo.InvariantCulture);
}
