using System.Diagnostics.CodeAnalysis;

namespace FloppyFray.Client;

/// <summary>The link by which one player asks to be another's friend: shared as text, or shown as a QR code.</summary>
public static class FriendLink
{
    private static string Prefix => $"{Backend.apiLink}friend/";

    public static string For(string username) => Prefix + username;

    /// <summary>
    /// Finds the link in any text, such as a whole shared message, and takes only a well-formed name.
    /// </summary>
    public static bool TryRead(string text, [NotNullWhen(true)] out string? username)
    {
        var start = text.IndexOf(Prefix, StringComparison.Ordinal);

        // Browsers and chat programs escape the letters of other scripts.
        var name = start < 0 ? null : Uri.UnescapeDataString(text[(start + Prefix.Length)..].TrimEnd());
        username = NetworkUtils.CheckUsernameFormat(name) == UsernameFormatError.None ? name : null;
        return username is not null;
    }
}
