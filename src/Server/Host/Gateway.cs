using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace FloppyFray.Server.Host;

/// <summary>The web front: tells a client that it is online, what the latest release is and where to log in.</summary>
internal sealed class Gateway : IDisposable
{
    private readonly WebApplication application;
    private readonly ServiceOptions options;

    public Gateway(ServiceOptions options)
    {
        this.options = options;
        var certificate = options.CertificateFile is { } file ? X509Certificate2.CreateFromPemFile(file) : null;

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            GatewayLimits.Apply(kestrel.Limits, options.GatewayConnections);
            kestrel.Listen(options.Address, NetworkConfig.GATEWAY_PORT, endpoint =>
            {
                endpoint.Protocols = HttpProtocols.Http1;
                if (certificate is not null)
                    endpoint.UseHttps(https =>
                    {
                        https.ServerCertificate = certificate;
                        https.HandshakeTimeout = GatewayLimits.HandshakeTime;
                    });
            });
        });
        application = builder.Build();
        application.Run(Answer);
        try
        {
            Task.Run(() => application.StartAsync()).GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            Dispose();
            throw new IOException(
                $"TCP port {NetworkConfig.GATEWAY_PORT} on {options.Address} is taken or not available.");
        }
    }

    public void Dispose() => ((IDisposable)application).Dispose();

    private Task Answer(HttpContext context)
    {
        switch (context.Request.Method, context.Request.Path.Value)
        {
            case ("GET", NetworkConfig.CONNECTION_CHECK_PATH):
                return context.Response.WriteAsync("OK");
            case ("GET", NetworkConfig.GAME_INFO_PATH):
                var info = new GameInfo(options.LatestRelease.ToString(), MasterAddress(context));
                context.Response.ContentType = "application/json";
                return context.Response.WriteAsync(JsonSerializer.Serialize(info));
            default:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
        }
    }

    /// <summary>
    /// The configured name, never the one that the request claims: whoever can set a header could send players
    /// to a master server of their own.
    /// </summary>
    private string MasterAddress(HttpContext context)
    {
        if (options.PublicAddress is { } configured)
            return configured;

        // Listening everywhere, the address on which the connection came in is ours and reachable by that client.
        return options.Address.Equals(IPAddress.Any) && context.Connection.LocalIpAddress is { } local
            ? local.MapToIPv4().ToString()
            : options.Address.ToString();
    }

    /// <summary>Leaves the process's signals to whoever owns the gateway.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
