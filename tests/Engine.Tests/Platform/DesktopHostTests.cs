/*
 * Runs the Showcase program as a separate process on a virtual X display, and drives it with
 * xdotool as a user would. The program reports on standard output, and each test reads those lines
 * in order, which also tells it when the next step may begin. Pictures, exit codes, log files and
 * standard error are then checked. The display owns the processes and the folder, and disposing it
 * ends and deletes them.
 */
using System.Diagnostics;

namespace FloppyFray.Engine.Tests;

public sealed class DesktopHostTests : IDisposable
{
    private readonly VirtualDisplay display = new(Showcase.Width, Showcase.Height);

    private string LogFolder => Path.Combine(display.Folder, "logs");

    public void Dispose() => display.Dispose();

    [WindowTheory]
    [InlineData("SDL_AUDIO_DRIVER", "dummy", null)]
    [InlineData("SDL_AUDIO_DRIVER", "absent", "Running without sound")]
    [InlineData("SDL_OPENGL_LIBRARY", "absent", "Drawing in software")]
    public async Task The_window_shows_what_the_headless_host_draws_and_takes_real_input(
        string variable, string value, string? logged)
    {
        var game = StartShowcase("play", (variable, value));
        Assert.Equal("ready", await NextLine(game));
        // The same scene is drawn in this process with time stopped, as the program does itself,
        // so both pictures show the same moment. One pixel in a hundred may differ.
        using (var headless = new HeadlessHost(width: Showcase.Width, height: Showcase.Height))
        {
            Time.Scale = 0;
            new Showcase(TextWriter.Null).Node.Spawn();
            headless.Step();
            Assert.InRange(Pictures.Mismatch(headless.Capture(), display.Screenshot()), 0, 0.01f);
        }

        display.Xdotool("mousemove 100 50 click 1");
        // xdotool counts y from the top and the engine from the bottom: 450 - 50 = 400.
        Assert.Equal("click 100 400", await NextLine(game));
        display.Xdotool("search --name Showcase windowfocus --sync windowsize --sync 700 400 key w");
        Assert.Equal("key W", await NextLine(game));
        display.Xdotool("key Escape");
        Assert.Equal("quit at 700x400", await NextLine(game));

        Assert.Equal(0, await ExitStatus(game));
        var log = File.ReadAllText(Directory.GetFiles(LogFolder).Single());
        Assert.DoesNotContain("Error", log);
        // The fallback to software must be logged when the OpenGL library is absent, and must not
        // happen unnoticed in the other cases.
        Assert.Equal(variable == "SDL_OPENGL_LIBRARY", log.Contains("Drawing in software"));
        Assert.Contains(logged ?? "", log);
    }

    // By key codes: xdotool types a letter that the layout lacks through a binding that is gone before it is read.
    [WindowTheory]
    [InlineData("fr", "11 24", "éa")]
    [InlineData("de", "21 26 47", "éö")]
    public async Task Typing_and_shortcuts_follow_the_keyboard_layout(string layout, string keyCodes, string typed)
    {
        // The layout is set, and its command has ended, before the game starts.
        Assert.True(display.Start("setxkbmap", [layout]).WaitForExit(VirtualDisplay.Patience));
        var game = StartShowcase("play", ("SDL_AUDIO_DRIVER", "dummy"));
        Assert.Equal("ready", await NextLine(game));
        // The field is 300 by 60 in the top right corner, so (700, 20) hits it. The click is
        // reported first, the focus some frames later.
        display.Xdotool("search --name Showcase windowfocus --sync mousemove 700 20 click 1");
        Assert.StartsWith("click", await NextLine(game));
        Assert.Equal("editing", await NextLine(game));

        // Selecting all makes the next letter replace the x, so an x in the result means that the
        // shortcut failed. On the German layout the first code is a dead accent that joins the e,
        // so three keys give two letters.
        display.Xdotool($"key x ctrl+a {keyCodes} Return");

        Assert.Equal($"typed {Uri.EscapeDataString(typed)}", await NextLine(game));
    }

    [WindowTheory]
    [InlineData("play", ":32767", "Showcase cannot start: there is no display", 0)]
    [InlineData("crash", null, "Showcase crashed: On purpose.", 1)]
    public async Task A_failure_ends_the_game_with_one_clear_line(
        string mode, string? displayName, string line, int crashLogs)
    {
        // The display name passed here replaces the one that Start sets, because Start applies the
        // caller's variables last. A missing display is reported without a crash log, while an
        // exception leaves one.
        var game = displayName is null
            ? StartShowcase(mode, ("ALSA_CONFIG_PATH", "absent"))
            : StartShowcase(mode, ("DISPLAY", displayName));

        Assert.Equal(1, await ExitStatus(game));
        Assert.StartsWith(line, Assert.Single((await game.StandardError.ReadToEndAsync()).Trim().Split('\n')));
        Assert.Equal(crashLogs, Directory.GetFiles(display.Folder, "crash-*", SearchOption.AllDirectories).Length);
    }

    /// <summary>
    /// Gives null once the program has closed its output, and throws if no line comes within
    /// Patience.
    /// </summary>
    private static Task<string?> NextLine(Process game) =>
        game.StandardOutput.ReadLineAsync().WaitAsync(VirtualDisplay.Patience);

    private static async Task<int> ExitStatus(Process game)
    {
        await game.WaitForExitAsync().WaitAsync(VirtualDisplay.Patience);
        return game.ExitCode;
    }

    /// <summary>
    /// The program gets the folder as its first argument and the mode as its second.
    /// </summary>
    private Process StartShowcase(string mode, (string, string) variable) =>
        display.Start("dotnet", [typeof(Showcase).Assembly.Location, display.Folder, mode], variable);
}
