using System.Security.Cryptography;

namespace FloppyFray.Engine;

/// <summary>The random text that identifies an installation, kept where only its owner can read it.</summary>
internal static class DeviceSecret
{
    private const string FileName = "device-id";
    private const int HexDigits = 32;

    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var secret = RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);
        using var file = new StreamWriter(path, options);
        file.Write(secret);
        return secret;
    }
}
