using System.Globalization;

namespace FloppyFray.Server.Shared;

/// <summary>A release such as 1.5 or 1.5c, where the letters b to z are the patches 1 to 25.</summary>
public readonly record struct GameVersion(int major, int minor, int patch)
{
    public static readonly GameVersion None = default;

    /// <summary>Never throws: a malformed text is logged and yields as much as could be read.</summary>
    public GameVersion(string? text) : this(0, 0, 0)
    {
        if (string.IsNullOrEmpty(text))
            return;

        if (text[^1] is >= 'b' and <= 'z')
        {
            patch = text[^1] - 'a';
            text = text[..^1];
        }

        try
        {
            var parts = text.Split('.');
            major = int.Parse(parts[0], CultureInfo.InvariantCulture);
            minor = parts.Length > 1
                ? int.Parse(parts[1], CultureInfo.InvariantCulture)
                : throw new FormatException("The minor version is missing.");
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Log.Error($"Failed to parse game version! '{text}' :\n{failure.Message}");
        }
    }

    public static bool operator <(GameVersion a, GameVersion b) =>
        (a.major, a.minor, a.patch).CompareTo((b.major, b.minor, b.patch)) < 0;

    public static bool operator >(GameVersion a, GameVersion b) => b < a;

    public override string ToString() => patch == 0 ? $"{major}.{minor}" : $"{major}.{minor}{(char)('a' + patch)}";
}
