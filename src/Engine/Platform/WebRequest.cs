using System.Net;

namespace FloppyFray.Engine;

/// <summary>An HTTP GET that runs in the background and is reported done at the start of a frame.</summary>
public sealed class WebRequest : Operation
{
    private const int MaxResponseBytes = 1 << 20;

    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        // A fresh connection now and then notices a server that has moved.
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        Proxy = new ProxyExceptLoopback(HttpClient.DefaultProxy),
    })
    {
        MaxResponseContentBufferSize = MaxResponseBytes,
    };

    private static readonly HostLocal<List<WebRequest>> inFlight = new(static () => []);
    private static readonly HostLocal<float> timeoutScale = new(static () => 1);

    private readonly Task transfer;

    private WebRequest(string url, float timeoutSeconds)
    {
        Url = url;
        transfer = Task.Run(() => Transfer(timeoutSeconds));
    }

    /// <summary>
    /// Stretches every time-out of the running host's requests, for a run that must not depend on how busy the
    /// machine is.
    /// </summary>
    public static float TimeoutScale
    {
        get => timeoutScale.Value;
        set => timeoutScale.Value = value;
    }

    public string Url { get; }

    /// <summary>Whether a whole answer with a success status came in time.</summary>
    public bool IsSuccess => IsDone && Error is null;

    /// <summary>0 if no answer came.</summary>
    public int StatusCode { get; private set; }

    public string Text { get; private set; } = "";

    public string? Error { get; private set; }

    /// <summary>The time-out is in real seconds; 0 means none.</summary>
    public static WebRequest Get(string url, float timeoutSeconds)
    {
        var request = new WebRequest(url, timeoutSeconds * TimeoutScale);
        inFlight.Value.Add(request);
        return request;
    }

    internal static void CompleteFinished()
    {
        var requests = inFlight.Value;
        for (var i = 0; i < requests.Count; i++)
        {
            if (requests[i].transfer.IsCompleted)
                requests[i].Complete();
        }

        requests.RemoveAll(static request => request.IsDone);
    }

    private async Task Transfer(float timeoutSeconds)
    {
        using var timeout = new CancellationTokenSource();
        if (timeoutSeconds > 0)
            timeout.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));

        try
        {
            using var response = await client.GetAsync(Url, timeout.Token);
            StatusCode = (int)response.StatusCode;
            Text = await response.Content.ReadAsStringAsync(timeout.Token);
            Error = response.IsSuccessStatusCode ? null : $"HTTP {StatusCode}";
        }
        catch (Exception exception)
        {
            Error = exception is OperationCanceledException ? "The request timed out." : exception.Message;
        }
    }

    /// <summary>The system's proxy would look for this machine's addresses on its own.</summary>
    private sealed class ProxyExceptLoopback(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get => system.Credentials; set => system.Credentials = value; }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
