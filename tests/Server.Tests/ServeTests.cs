/*
 * Starts the server's assembly as a child process through dotnet and judges it from outside, by
 * its output, its exit code and what clients get over the network. A test starts a server with
 * Serve and then goes one of two ways: Listening waits until the server reports its gateway
 * address, and AssertFails expects a single error line and exit code 1. The tests share one
 * pattern of state: a random loopback address, a scratch data folder and the list of started
 * processes. Dispose ends those processes before it deletes the folder they work in.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Data.Sqlite;

namespace FloppyFray.Server.Tests;

/// <summary>The services as a program of their own.</summary>
/// <remarks>Run alone: a child process inherits the open sockets of other tests, and would hold their ports.</remarks>
[Collection(nameof(ServeTests)), CollectionDefinition(nameof(ServeTests), DisableParallelization = true)]
public sealed class ServeTests : IDisposable
{
    /// <summary>
    /// The ports are fixed numbers, so a random address keeps one run from meeting the sockets of
    /// another.
    /// </summary>
    private readonly IPAddress address = ScratchHost.RandomLoopbackAddress();
    private readonly string folder = Directory.CreateTempSubdirectory("floppy-fray-").FullName;
    private readonly List<Process> started = [];

    public ServeTests() => Log.Output = LogOutput.Silent;

    public void Dispose()
    {
        foreach (var process in started)
        {
            // Kill does nothing to a process that has already exited, so tests whose server ended
            // by itself need no special case. It does not wait either, hence the next line: the
            // folder must not be deleted under a running server.
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void What_was_acknowledged_survives_a_kill()
    {
        var first = Listening();
        using var anna = new ScriptedClient(address).LogIn("Anna");
        using var bert = new ScriptedClient(address).LogIn("Bert");
        anna.Ask<CM_FriendAdd, SM_FriendAddAnswer>(new("Bert"));
        // The icon change is sent without waiting for an answer. Bert's friend request follows it
        // on the same connection, so the answer to that request is what tells the test it may kill
        // the server.
        bert.Send(new CM_SetProfileIcon(3));
        bert.Ask<CM_FriendAdd, SM_FriendAddAnswer>(new("Anna"));

        // A kill leaves the server no chance to save on its way out, so whatever the second server
        // knows was on disk before. Waiting for the exit frees the ports for it.
        first.Kill();
        first.WaitForExit();
        Listening();

        // This login passes only the secret and no name, so the ID, name and icon compared below
        // have to come from the stored account.
        using var again = new ScriptedClient(address, bert.Secret).LogIn();
        Assert.Equal((bert.ID, "Bert", 3), (again.ID, again.Account.username, again.Account.profileIcon));
        Assert.Equal("Anna", again.Ask<CM_GetFriendsList, SM_FriendsList>(new()).friends!.Single().username);
    }

    [Fact]
    public void A_signal_stops_it_cleanly()
    {
        var server = Listening();

        // Process.Kill would end the server without letting it react, so the kill program sends
        // the signal that asks it to stop.
        Process.Start("kill", ["-TERM", $"{server.Id}"]).Dispose();

        // ReadToEnd returns once the server closes its error stream. Reading before waiting also
        // keeps a long trace from filling the pipe and blocking the exit.
        Assert.Equal("", server.StandardError.ReadToEnd());
        server.WaitForExit();
        Assert.Equal(0, server.ExitCode);
    }

    [Theory]
    [InlineData(SocketType.Dgram, NetworkConfig.MASTER_PORT)]
    [InlineData(SocketType.Stream, NetworkConfig.GATEWAY_PORT)]
    public void A_taken_port_is_one_line_and_a_failure(SocketType type, int port)
    {
        using var squatter = new Socket(AddressFamily.InterNetwork, type, ProtocolType.Unspecified);
        squatter.Bind(new IPEndPoint(address, port));
        // A datagram socket holds its port once bound and cannot listen; Listen would throw on it.
        if (type == SocketType.Stream)
            squatter.Listen();

        AssertFails(Serve(folder), mentioning: $"port {port}");
    }

    [Fact]
    public void An_unusable_data_folder_is_one_line_and_a_failure()
    {
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");

        AssertFails(Serve(file), mentioning: $"data folder {file}");
    }

    [Theory]
    [InlineData("CREATE TABLE accounts (handle TEXT)")]
    [InlineData("CREATE TABLE notes (text TEXT); PRAGMA user_version = 7")]
    public void A_store_of_another_kind_is_one_line_and_a_failure(string schema)
    {
        // Without Pooling=False the closed connection would stay in the pool and keep the file
        // open while the server tries to use it.
        using (var store = new SqliteConnection($"Data Source={Path.Combine(folder, "server.db")};Pooling=False"))
        {
            store.Open();
            using var command = new SqliteCommand(schema, store);
            command.ExecuteNonQuery();
        }

        AssertFails(Serve(folder), mentioning: "not a store of this version");
    }

    /// <summary>
    /// The scratch folder itself is given as the certificate: the path exists but cannot be read as
    /// a file.
    /// </summary>
    [Fact]
    public void An_unreadable_certificate_is_one_line_and_a_failure() =>
        AssertFails(Serve(folder, "--certificate", folder), mentioning: folder);

    [Theory]
    [InlineData("http")]
    [InlineData("https")]
    public async Task The_gateway_answers_its_two_paths(string scheme)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow, DateTimeOffset.UtcNow.AddDays(1));
        var pem = Path.Combine(folder, "gateway.pem");
        File.WriteAllLines(pem, [certificate.ExportCertificatePem(), key.ExportPkcs8PrivateKeyPem()]);
        Listening(scheme == "https" ? ["--certificate", pem] : []);
        // The certificate is self-signed and would fail the usual checks, so the callback accepts
        // exactly the one made above. With http the callback is not called.
        using var web = new HttpClient(new HttpClientHandler
        {
            UseProxy = false,
            ServerCertificateCustomValidationCallback = (_, shown, _, _) => certificate.Equals(shown),
        });
        web.BaseAddress = new Uri($"{scheme}://{address}:26080");

        Assert.Equal(
            new GameInfo($"{ServiceOptions.ThisRelease}", $"{address}"),
            await web.GetFromJsonAsync<GameInfo>("/Release/game-info"));
        // The request names another host, yet the answer must still give the listening address: it
        // may not be built from the Host header.
        using var forged = new HttpRequestMessage(HttpMethod.Get, "/Release/game-info");
        forged.Headers.Host = "elsewhere.example";
        Assert.Equal($"{address}", (await (await web.SendAsync(forged)).Content.ReadFromJsonAsync<GameInfo>())!.masterServerIP);
        Assert.Equal(HttpStatusCode.OK, (await web.GetAsync("/Release/connection-check")).StatusCode);
        // The data folder holds a file of this name, so NotFound shows that the gateway does not
        // serve that folder.
        Assert.Equal(HttpStatusCode.NotFound, (await web.GetAsync("/server.db")).StatusCode);
    }

    private static void AssertFails(Process server, string mentioning)
    {
        // TrimEnd drops the last line break, so "x\n" splits into one line while a stack trace
        // splits into several and fails Single.
        Assert.Contains(mentioning, Assert.Single(server.StandardError.ReadToEnd().TrimEnd().Split('\n')));
        server.WaitForExit();
        Assert.Equal(1, server.ExitCode);
    }

    private Process Listening(params string[] more)
    {
        var server = Serve(folder, more);
        // ReadLine blocks until the server prints its first line. If the server dies first, it
        // returns null and the assertion fails instead of hanging.
        Assert.Contains($"{address}:26080", server.StandardOutput.ReadLine());
        return server;
    }

    private Process Serve(string data, params string[] more)
    {
        string[] arguments = [typeof(ServiceHost).Assembly.Location, "--data", data, "--listen", $"{address}", .. more];
        var start = new ProcessStartInfo("dotnet", arguments);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        started.Add(Process.Start(start)!);
        return started[^1];
    }
}
