/*
 * Checks the services a host offers around the game: web requests, the device id, opening links
 * and the log. Most tests use the shared headless host, with a local TCP server or a temporary
 * folder in place of the outside world. The device id test disposes that host early, because a
 * context holds one running host at a time, so Dispose must bear a second call.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace FloppyFray.Engine.Tests;

public sealed class ServiceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("200 OK", 200, null)]
    [InlineData("503 Busy", 503, "HTTP 503")]
    [InlineData(null, 0, "The request timed out.")]
    public async Task A_web_request_ends_on_a_frame_with_its_outcome(string? answer, int status, string? error)
    {
        // Port 0 lets the system pick a free one. Without an answer the connection is never
        // accepted, and the request runs into its timeout of 0.05 seconds.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var request = WebRequest.Get($"http://{server.LocalEndpoint}", timeoutSeconds: answer is null ? 0.05f : 60);
        using var connection = answer is null ? null : await server.AcceptSocketAsync();
        connection?.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {answer}\r\nContent-Length: 2\r\n\r\nhi"));

        // The answer may have arrived by now, but the request is done only once a frame has run,
        // so game code sees no change within a frame.
        Assert.False(request.IsDone);
        host.StepUntil(() => request.IsDone, "the answer", maxSeconds: float.MaxValue);

        // An error status fails the request but keeps its code and body: 503 still delivers "hi".
        Assert.Equal((error is null, status, error), (request.IsSuccess, request.StatusCode, request.Error));
        Assert.Equal(answer is null ? "" : "hi", request.Text);
    }

    [Fact]
    public void The_device_id_lasts_and_only_its_owner_can_read_it()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var other = host.DeviceId;
        host.Dispose();

        // Each call starts and ends a host of its own on the folder, so equal ids must come from
        // the file there.
        Assert.Equal(IdIn(folder), IdIn(folder));
        Assert.NotEqual(other, IdIn(folder));
        var file = Directory.GetFiles(folder).Single();
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        Directory.Delete(folder, recursive: true);

        static string IdIn(string folder)
        {
            using var run = new HeadlessHost(folder);
            return run.DeviceId;
        }
    }

    /// <summary>
    /// An existing secret is kept, an empty file counts as none, and if writing fails the new
    /// secret is returned but reported as not stored.
    /// </summary>
    [Theory]
    [InlineData("kept", "kept", true)]
    [InlineData("", null, true)]
    [InlineData(null, null, false)]
    public void A_device_id_is_stored_whole_or_not_at_all_and_never_replaced(
        string? before, string? expected, bool canStore)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(folder, DeviceSecret.FileName);
        if (before is not null)
            File.WriteAllText(path, before);

        // A folder where the new secret is first written stands in for a full disk.
        var blocked = Directory.CreateDirectory($"{path}.{Environment.ProcessId}.tmp");
        // While the folder stays, the temporary file cannot be created under that name.
        if (canStore)
            blocked.Delete();

        var (secret, isStored) = DeviceSecret.LoadOrCreate(folder);

        Assert.Equal(canStore, isStored);
        Assert.Equal(expected ?? secret, secret);
        Assert.NotEqual("", secret);
        // After a failed write there must be no file, not even an empty or partial one.
        Assert.Equal(canStore ? secret : null, File.Exists(path) ? File.ReadAllText(path) : null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Only_web_pages_are_opened()
    {
        // Only the first may pass. The others are a local file, a bare path, a script and nothing
        // at all.
        foreach (var url in (string[])["https://example.org/a", "file:///etc/passwd", "/bin/sh", "javascript:1", ""])
            host.OpenUrl(url);

        Assert.Equal(["https://example.org/a"], host.OpenedUrls);
    }

    [Fact]
    public void The_log_counts_repeats_and_prunes_the_oldest_runs()
    {
        Directory.CreateDirectory(host.LogFolder);
        // The write times are set by hand, one day apart, because pruning goes by age. The oldest
        // file is a crash log, which must outlive younger game logs.
        for (var day = 1; day <= 20; day++)
        {
            var path = Path.Combine(host.LogFolder, day == 1 ? "crash-1.log" : $"game-{day}.log");
            File.WriteAllText(path, "");
            File.SetLastWriteTime(path, new DateTime(2020, 1, day));
        }

        using (var log = new LogFile(host.LogFolder))
        {
            for (var i = 0; i < 100; i++)
                log.Write(LogSeverity.Error, "again");
        }

        // Game logs 12 to 20 are nine, the new log makes ten, which is FilesKept, and the crash
        // log comes on top.
        var files = new DirectoryInfo(host.LogFolder).GetFiles().OrderBy(file => file.LastWriteTime).ToList();
        Assert.Equal(LogFile.FilesKept + 1, files.Count);
        Assert.Equal(["crash-1.log", "game-12.log"], files.Take(2).Select(file => file.Name));
        // Of 100 equal writes the first is printed and the other 99 are counted. The file is read
        // after the log is closed.
        Assert.Matches(@"^\S+ Error +again\s+The last line was repeated 99 times\.\s+$",
            File.ReadAllText(files[^1].FullName));
    }
}
