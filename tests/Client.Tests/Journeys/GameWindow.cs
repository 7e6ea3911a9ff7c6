using System.Diagnostics;
using FloppyFray.Engine.Tests;
using FloppyFray.Server.Driver;

namespace FloppyFray.Client.Tests;

/// <summary>
/// The game as <c>./play</c> starts it, on a display of its own and with a <c>./serve</c> at an address of its own.
/// All that a test knows of it is what it writes to its data folder.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const int Width = 960;
    public const int Height = 540;

    /// <summary>The first start builds the game.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(6);

    private static readonly TimeSpan TimeForAnAttempt = TimeSpan.FromSeconds(1);

    private readonly VirtualDisplay display = new(1280, 720);
    private readonly string gateway;
    private Process? game;

    public GameWindow()
    {
        var address = ScratchHost.RandomLoopbackAddress();
        gateway = $"http://{address}:{NetworkConfig.GATEWAY_PORT}";
        Start("serve", "--data", Path.Combine(display.Folder, "server"), "--listen", $"{address}")
            .StandardOutput.ReadLine();
    }

    public string DataFolder => Path.Combine(display.Folder, "data");

    public string Log => Read($"game-*-{game!.Id}.log");

    public string Analytics => Read("*.jsonl");

    public void Open()
    {
        game = Start("play", "--data", DataFolder, "--gateway", gateway);
        WaitUntil("the game is online", () => Log.Contains("OnConnectedToMaster"));
        Resize(Width, Height);
    }

    public void Resize(int width, int height) =>
        Xdotool($"search --name Floppy windowmove %1 0 0 windowfocus --sync %1 windowsize %1 {width} {height}");

    public void Xdotool(string commands) => display.Xdotool(commands);

    /// <summary>Clicks a point in the game's own pixels, which count upwards.</summary>
    public void Click(Vector2 point) => Xdotool($"mousemove {(int)point.X} {Height - (int)point.Y} click 1");

    public void WaitUntil(string what, Func<bool> condition) => Repeat(what, () => { }, condition);

    /// <summary>Tries something until it works: a screen that is still fading in does not answer yet.</summary>
    public void Repeat(string what, Action attempt, Func<bool> hasWorked)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            if (game!.HasExited)
                Assert.Fail($"The game ended before {what}: {game.StandardError.ReadToEnd()}");
            Assert.True(clock.Elapsed < Patience, $"Waited in vain until {what}.\n{Log}");
            attempt();
        }
        while (!SpinWait.SpinUntil(hasWorked, TimeForAnAttempt));
    }

    /// <summary>Ends the game as logging out of the desktop would, and demands a clean exit and a clean log.</summary>
    public void Quit()
    {
        display.Start("kill", ["-TERM", $"{game!.Id}"]);
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotMatch(@"(?m)^\S+ Error .*", Log);
    }

    public void Dispose() => display.Dispose();

    private Process Start(string script, params string[] arguments) => display.Start(
        Repository.PathOf(script),
        arguments,
        ("SDL_AUDIO_DRIVER", "dummy"),
        ("XDG_CACHE_HOME", display.Folder),
        ("MSBUILDDISABLENODEREUSE", "1"));

    private string Read(string pattern) => Directory.Exists(DataFolder)
        ? string.Concat(Directory.GetFiles(DataFolder, pattern, SearchOption.AllDirectories).Select(ReadShared))
        : "";

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
