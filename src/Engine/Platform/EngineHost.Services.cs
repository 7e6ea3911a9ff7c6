namespace FloppyFray.Engine;

public abstract partial class EngineHost
{
    /// <summary>Raised with the path of a file dropped on the window.</summary>
    public event Action<string>? FileDropped;

    private (string Secret, bool IsStored)? deviceSecret;

    /// <summary>Raised with a text or a link dropped on the window.</summary>
    public event Action<string>? TextDropped;

    /// <summary>Where the player's files are kept.</summary>
    public string DataFolder { get; }

    public string LogFolder => Path.Combine(DataFolder, "logs");

    /// <summary>
    /// A random secret made on first use. It serves as a password, so it must never be logged or shown.
    /// </summary>
    public string DeviceId => DeviceSecretOnce.Secret;

    /// <summary>False when <see cref="DeviceId"/> could not be stored and serves this run only.</summary>
    public bool IsDeviceIdStored => DeviceSecretOnce.IsStored;

    public abstract string Clipboard { get; set; }

    /// <summary>Opens a web page in the player's browser. Any other kind of address is refused.</summary>
    public bool OpenUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && Browse(uri);

    /// <summary>Shakes the connected controllers, with a strength from 0 to 1.</summary>
    public abstract void Rumble(float strength, float seconds);

    /// <summary>
    /// Turns a video camera on, one that faces away from the player if possible; null if there is none.
    /// </summary>
    public abstract ICameraFeed? OpenCamera();

    internal void RaiseFileDropped(string path) => EngineLog.Guard(() => FileDropped?.Invoke(path));

    internal void RaiseTextDropped(string text) => EngineLog.Guard(() => TextDropped?.Invoke(text));

    private protected abstract bool Browse(Uri page);

    private (string Secret, bool IsStored) DeviceSecretOnce => deviceSecret ??= DeviceSecret.LoadOrCreate(DataFolder);
}
