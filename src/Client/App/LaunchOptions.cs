using FloppyFray.Server.Host;

namespace FloppyFray.Client;

/// <summary>What the game was asked for when it was started.</summary>
public sealed record LaunchOptions
{
    /// <summary>Where the online services are; null to host them on this machine.</summary>
    public Uri? Gateway { get; init; }

    /// <summary>How to host them when there is no gateway; null for those that all windows share.</summary>
    public ServiceOptions? Services { get; init; }

    public bool IsDevMode { get; init; }

    /// <summary>A link that the game was opened with, such as a friend's.</summary>
    public string? Link { get; init; }
}
