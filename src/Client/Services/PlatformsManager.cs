using System.Diagnostics.CodeAnalysis;

namespace FloppyFray.Client;

/// <summary>A link that reached the game from outside.</summary>
public sealed record DeepLinkEntry(string url);

/// <summary>
/// Keeps the link that the game was started with, and those dropped on its window, until they are asked for.
/// </summary>
public sealed class PlatformsManager : Component
{
    private static readonly HostLocal<PlatformsManager?> instance = new();

    private readonly Queue<DeepLinkEntry> deepLinkQueue = [];

    public static PlatformsManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init()
    {
        inst = this;
        Enqueue(App.Launch.Link);
        EngineHost.Current.TextDropped += Enqueue;
    }

    /// <summary>Takes out the oldest link.</summary>
    public bool TryGetDeepLink([NotNullWhen(true)] out DeepLinkEntry? entry) => deepLinkQueue.TryDequeue(out entry);

    private void Enqueue(string? url)
    {
        if (!string.IsNullOrWhiteSpace(url))
            deepLinkQueue.Enqueue(new DeepLinkEntry(url.Trim()));
    }
}
