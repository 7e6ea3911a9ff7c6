using System.Security.Cryptography;
using System.Text;

namespace FloppyFray.Engine;

/// <summary>The random text that identifies an installation, kept where only its owner can read it.</summary>
internal static class DeviceSecret
{
    public const string FileName = "device-id";
    private const string TemporarySuffix = ".tmp";
    private const int HexDigits = 32;

    /// <summary>
    /// The stored secret, or a new one. A new one that cannot be stored whole, as on a full disk, is not stored at
    /// all, and serves this run only.
    /// </summary>
    public static (string Secret, bool IsStored) LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (Stored(path) is { } stored)
            return (stored, true);

        var secret = RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);
        try
        {
            Store(path, secret);
            return (secret, true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Another window may have stored one meanwhile; a secret that exists is never replaced.
            return Stored(path) is { } other ? (other, true) : (secret, false);
        }
    }

    private static string? Stored(string path) =>
        File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored ? stored : null;

    private static void Store(string path, string secret)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var temporary = $"{path}.{Environment.ProcessId}{TemporarySuffix}";
        try
        {
            using (var file = new FileStream(temporary, options))
            {
                file.Write(Encoding.ASCII.GetBytes(secret));
                file.Flush(flushToDisk: true);
            }

            // An empty file is what an interrupted first start of an older version left: it holds no secret.
            if (File.Exists(path) && new FileInfo(path).Length == 0)
                File.Delete(path);
            File.Move(temporary, path, overwrite: false);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }
}
