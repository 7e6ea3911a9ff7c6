using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace FloppyFray.Server.Host;

/// <summary>The web front: tells a client that it is online, what the latest release is and where to log in.</summary>
internal sealed class Gateway : IDisposable
{
    private readonly WebApplication application;
    private readonly GameVersion latestRelease;

    public Gateway(ServiceOptions options)
    {
        latestRelease = options.LatestRelease;
        var certificate = options.CertificateFile is { } file ? X509Certificate2.CreateFromPemFile(file) : null;

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
            kestrel.Listen(options.Address, NetworkConfig.GATEWAY_PORT, endpoint =>
            {
                if (certificate is not null)
                    endpoint.UseHttps(certificate);
            }));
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
                // The name by which the client reached us also holds behind a router, where our own address does not.
                var info = new GameInfo(latestRelease.ToString(), context.Request.Host.Host);
                context.Response.ContentType = "application/json";
                return context.Response.WriteAsync(JsonSerializer.Serialize(info));
            default:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
        }
    }

    /// <summary>Leaves the process's signals to whoever owns the gateway.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
