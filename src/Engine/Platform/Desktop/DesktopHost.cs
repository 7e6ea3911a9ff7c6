/*
 * Starts the game's window, input, sound and log, then drives its frames until it quits. Run
 * connects to the display, builds the host, calls boot and enters the loop in RunUntilQuit. Each
 * turn of the loop pumps input, updates, draws if the window is visible, and sleeps until the next
 * deadline. Failures to start and crashes while running are handled apart, and both give exit
 * status 1.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace FloppyFray.Engine;

/// <summary>Runs a game in a window of the desktop, with its sound, input and logs.</summary>
public sealed class DesktopHost : EngineHost
{
    private const int MinimizedFrameRate = 20;

    private readonly LogFile log;
    private readonly DesktopWindow window;
    private readonly DesktopInput input;
    private readonly AudioDevice audio;
    /// <summary>
    /// Field initialisers run before the constructor body, so gamepads are started before the log
    /// and window exist.
    /// </summary>
    private readonly Controllers controllers = new();

    private DesktopHost(DesktopOptions options)
        : base(options.ResolveDataFolder(), standsForProcess: true)
    {
        // The log is connected before the window and audio are made, so that messages such as the
        // one about missing sound reach it.
        log = new LogFile(LogFolder);
        EngineLog.Written += log.Write;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        window = new DesktopWindow(options);
        input = new DesktopInput(this, window);
        audio = new AudioDevice();
        VectorSprite.RefinesInBackground = true;
        AtShutdown(() => VectorSprite.RefinesInBackground = false);
    }

    public event Action<FrameTiming>? FrameEnded;

    public override DateTime UtcNow => DateTime.UtcNow;

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Opens the window, calls boot, runs frames until the game quits, and gives the exit status.</summary>
    public static int Run(DesktopOptions options, Action<DesktopHost> boot)
    {
        DesktopHost host;
        try
        {
            DesktopWindow.ConnectToDisplay(options.Title);
            Sprite.PrepareInBackground();
            host = new DesktopHost(options);
        }
        catch (Exception exception)
            when (exception is NotSupportedException or IOException or UnauthorizedAccessException)
        {
            // Only the error stream is used, since the log may not have been opened yet.
            Console.Error.WriteLine($"{options.Title} cannot start: {exception.Message}");
            return 1;
        }

        using (host)
        {
            // This try lies inside the using, so the log is still open when the crash is written.
            try
            {
                boot(host);
                host.RunUntilQuit();
                return 0;
            }
            catch (Exception exception)
            {
                var crashLog = host.log.WriteCrash(exception);
                Console.Error.WriteLine($"{options.Title} crashed: {exception.Message} See {crashLog}");
                return 1;
            }
        }
    }

    public override void Rumble(float strength, float seconds) => controllers.Rumble(strength, seconds);

    public override ICameraFeed? OpenCamera() => DesktopCameraFeed.Open();

    private protected override bool Browse(Uri page) => SDL_OpenURL(page.AbsoluteUri);

    private protected override void Close()
    {
        // The handler goes first, as it writes to the log, which closes last. Window and audio
        // must go before SDL_Quit, because they belong to SDL.
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        audio.Dispose();
        window.Dispose();
        SDL_Quit();
        log.Dispose();
    }

    // Gives the game the chance to save. A second signal ends the process at once, in case the game hangs.
    private void QuitInOrder(PosixSignalContext signal)
    {
        // Must be read before Quit is called: the first signal finds false and is cancelled, the
        // second finds true and takes its default effect.
        signal.Cancel = !IsQuitting;
        Quit();
    }

    private void RunUntilQuit()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        var clock = Stopwatch.StartNew();
        var (previousStart, deadline) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!IsQuitting)
        {
            var start = clock.Elapsed;
            // Measured from start to start, so it includes the sleep of the previous frame.
            var seconds = (float)(start - previousStart).TotalSeconds;
            previousStart = start;

            // Input and window size are refreshed before the update, so that the game works with
            // this frame's values.
            input.Pump();
            (Display.Width, Display.Height) = window.PixelSize;
            RunFrame(seconds);
            audio.Advance(seconds);
            var updated = clock.Elapsed;

            // Read once, so that Begin and Present are either both called or both left out. A
            // hidden window still gets its updates, but at the lower rate.
            var isVisible = window.IsVisible;
            if (isVisible)
                DrawFrame(window.Surface.Begin(Display.Width, Display.Height));
            var recorded = clock.Elapsed;
            if (isVisible)
                window.Surface.Present();
            FrameEnded?.Invoke(new FrameTiming(updated - start, recorded - updated, clock.Elapsed - recorded));

            // Deadlines follow each other, so oversleeping evens out; but a late frame is never made up for.
            var period = TimeSpan.FromSeconds(1.0 / (isVisible ? TargetFrameRate : MinimizedFrameRate));
            // With a period of 50 ms and a deadline of 100, a frame starting at 103 gets 150 and
            // so sleeps 3 ms less. One starting at 170 is over a period late, so counting restarts
            // from there, at 220.
            deadline = (deadline > start - period ? deadline : start) + period;
            // Only a positive rest may pass, as a negative one would not survive the cast to
            // ulong.
            if (deadline - clock.Elapsed is { Ticks: > 0 } spare)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e) =>
        log.WriteCrash(e.ExceptionObject);
}
