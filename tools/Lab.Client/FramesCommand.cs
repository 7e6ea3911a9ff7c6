/*
 * Measures what frames cost in the real desktop game, in a match or in the menu. The static Run
 * reads the options and makes a temporary data folder, then the instance Run blocks in
 * DesktopHost.Run for as long as the game is open. Meanwhile the Play routine takes the game from
 * the menu into a match and starts and stops the shared meter. Play leaves its results in
 * bootTime, isDone and the meter, which are read once the host has returned.
 */
using System.Collections;
using System.Diagnostics;
using FloppyFray.Cli;
using FloppyFray.Server.Driver;

namespace FloppyFray.Lab.Client;

/// <summary>Starts the game in a real window, joins a brawl as a player would, and reports what frames cost.</summary>
public sealed class FramesCommand(string? arena, bool isGrey, int seconds)
{
    private const string EightFighterArena = "Workshop";

    /// <summary>How long the quickest of players takes to start a match.</summary>
    private const float MenuSeconds = 1;

    private readonly FrameMeter meter = new();
    private TimeSpan bootTime;
    /// <summary>
    /// Set as the last step of Play, so a window closed early or an unknown arena leaves it false.
    /// </summary>
    private bool isDone;

    public static int Run(CommandLine line)
    {
        var arena = line.Flag("--menu") ? null : line.Option("--arena") ?? EightFighterArena;
        var command = new FramesCommand(arena, line.Flag("--grey"), line.Number("--seconds", fallback: 30, min: 1));
        line.RejectRest();

        var folder = Directory.CreateTempSubdirectory("floppy-fray-");
        try
        {
            return command.Run(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private int Run(string folder)
    {
        new GameSetup().WriteProfile(folder);
        var status = DesktopHost.Run(new DesktopOptions("Floppy Fray", folder), host =>
        {
            host.FrameEnded += meter.Note;
            var address = ScratchHost.RandomLoopbackAddress();
            App.Boot(new() { Services = new() { DataFolder = Path.Combine(folder, "server"), Address = address } });

            var player = new ButtonMasher();
            player.Node.Spawn().KeepAcrossScenes();
            // Quits the host whether Play reaches its end or breaks off at an unknown arena;
            // isDone tells the two apart.
            player.StartRoutine(Play()).Completed += host.Quit;
        });
        // Has to come before the general check: an unknown arena leaves isDone false too, and
        // would be reported as a game that ended early.
        if (arena is not null && !IsKnown(arena))
            throw new UsageException($"unknown arena: {arena}");
        if (status != 0 || !isDone)
        {
            Console.Error.WriteLine("The game ended before it had been measured.");
            return 1;
        }

        JsonLines.Print(new
        {
            update_ms = Math.Round(meter.Work(percentile: 50).TotalMilliseconds, 2),
            update_p99_ms = Math.Round(meter.Work(percentile: 99).TotalMilliseconds, 2),
            fps = Math.Round(meter.FramesPerSecond, 1),
            frame_bytes = meter.BytesPerFrame,
            rss_mb = meter.PeakResidentBytes >> 20,
            boot_s = Math.Round(bootTime.TotalSeconds, 2),
        });
        return 0;
    }

    private static bool IsKnown(string arena) => GameContent.Shipped.Arenas.Any(map => map.Name == arena);

    private IEnumerator Play()
    {
        yield return Delay.Until(() => Game.isInMenu);
        yield return null;
        // Counted from the start of the process, so it includes the runtime's own start-up.
        using (var process = Process.GetCurrentProcess())
            bootTime = DateTime.Now - process.StartTime;

        yield return Delay.Until(() => Scenes.FindFirst<W_EnterUsername>() is not null);
        Input.Post(InputEvent.KeyDown(Key.Enter));
        Input.Post(InputEvent.KeyUp(Key.Enter));
        yield return Delay.Until(() => Backend.inst.HasUsername);
        yield return Delay.RealSeconds(MenuSeconds);

        if (arena is not null)
        {
            if (!IsKnown(arena))
                yield break;

            var mode = GameContent.Shipped.ModeOf(arena).gameModeType;
            GameLauncher.inst.StartLocalGame(new SimulationStartArgs(arena, mode, 1, SessionMode.Local) { Seed = 1 });
            yield return Delay.Until(() => Game.gameMode is GM_Play && !OverlayUI.inst.loadingScreenGroup.Active);
        }

        meter.Start();
        // A match that ends first cuts the measurement short and still counts as done. In the menu
        // arena is null, so the simulation is not asked.
        while (meter.Elapsed.TotalSeconds < seconds && (arena is null || SimulationManager.inst.IsRunning))
        {
            if (isGrey && arena is not null)
                MPostProcessing.inst.EnableGrayscale(true);
            yield return null;
        }

        meter.Stop();
        isDone = true;
    }
}
