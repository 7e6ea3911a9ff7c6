using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace FloppyFray.Server.Host;

/// <summary>
/// What one connection to the gateway may cost, so that a flood of them costs the gateway's answers and no more:
/// the master server and the relay share this process and its file descriptors.
/// </summary>
internal static class GatewayLimits
{
    /// <summary>A client asks two small questions and goes; nothing it sends needs more room than this.</summary>
    private const int MaxHeaderBytes = 8 * 1024;

    private const int MaxHeaderCount = 32;
    private const int MaxRequestLineBytes = 2 * 1024;
    private const int MaxBodyBytes = 1024;

    private static readonly TimeSpan HeaderTime = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(5);

    public static TimeSpan HandshakeTime { get; } = TimeSpan.FromSeconds(5);

    public static void Apply(KestrelServerLimits limits, int connections)
    {
        // A connection over the limit is closed as soon as it is accepted, so it holds no descriptor for long.
        limits.MaxConcurrentConnections = connections;
        limits.MaxConcurrentUpgradedConnections = 0;
        limits.MaxRequestHeadersTotalSize = MaxHeaderBytes;
        limits.MaxRequestHeaderCount = MaxHeaderCount;
        limits.MaxRequestLineSize = MaxRequestLineBytes;
        limits.MaxRequestBodySize = MaxBodyBytes;
        limits.RequestHeadersTimeout = HeaderTime;
        limits.KeepAliveTimeout = IdleTime;
    }
}
