namespace FloppyFray.Server.Shared;

/// <summary>What the gateway tells a client, as JSON: the latest release and where the master server is.</summary>
public sealed record GameInfo(string? latestRelease, string? masterServerIP);
