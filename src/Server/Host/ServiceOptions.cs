using System.Net;
using System.Reflection;

namespace FloppyFray.Server.Host;

/// <summary>Where the services listen and what they run on.</summary>
public sealed record ServiceOptions
{
    public static GameVersion ThisRelease { get; } = new(
        typeof(ServiceOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!
            .InformationalVersion);

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "FloppyFray",
        "server");

    public required string DataFolder { get; init; }

    /// <summary>
    /// The ports are fixed, so two hosts on one machine need two addresses, such as two of 127.x.x.x.
    /// </summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>A PEM file with a certificate and its key. With one the gateway speaks HTTPS.</summary>
    public string? CertificateFile { get; init; }

    /// <summary>
    /// The master server's address as the gateway names it to clients; by default the address that the services
    /// listen on. Behind a router, the name by which players reach it.
    /// </summary>
    public string? PublicAddress { get; init; }

    /// <summary>How many accounts one address may open in a minute. A player needs one, ever.</summary>
    public int NewAccountsPerMinute { get; init; } = 10;

    /// <summary>How many friend requests one address may send in a minute.</summary>
    public int FriendRequestsPerMinute { get; init; } = 20;

    /// <summary>How many connections the gateway holds at once; more are closed at once.</summary>
    public int GatewayConnections { get; init; } = 256;

    public string GatewayUrl =>
        $"{(CertificateFile is null ? "http" : "https")}://{Address}:{NetworkConfig.GATEWAY_PORT}";

    /// <summary>Clients older than this are told to update.</summary>
    public GameVersion LatestRelease { get; init; } = ThisRelease;

    /// <summary>The calendar of seasons, invitations and presence.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    /// <summary>What the relay counts its ticks by.</summary>
    public TimeProvider MatchClock { get; init; } = TimeProvider.System;

    /// <summary>How long the master server and the relay wait for a player who has gone silent.</summary>
    public PeerTimeout PeerTimeout { get; init; } = PeerTimeout.Patient;

    /// <summary>How long a connection may stay without logging in (master) or saying hello (relay).</summary>
    public TimeSpan AdmissionTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Connections that one address may hold with each service: enough for several game windows.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 8;

    /// <summary>By default only errors are told.</summary>
    public LogOutput LogOutput { get; init; } = Log.Output with { Info = _ => { } };
}
