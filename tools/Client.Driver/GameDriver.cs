using System.Diagnostics;
using System.Net;
using FloppyFray.Server.Driver;
using FloppyFray.Server.Shared;

namespace FloppyFray.Client.Driver;

/// <summary>
/// The real game in a headless host and a temporary data folder, worked as a player would work it. Any error that the
/// game logs fails the step in which it came, unless it was expected. There can be one at a time.
/// </summary>
public sealed class GameDriver : IDisposable
{
    /// <summary>The network's time-outs run on the real clock, and a busy machine can stall for seconds.</summary>
    private const int TimeoutScale = 20;

    private readonly GameSetup setup;
    private readonly ErrorWatch errors = new();
    private readonly IPAddress address = ScratchHost.RandomLoopbackAddress();
    private bool hasFailed;

    public GameDriver(GameSetup? setup = null)
    {
        this.setup = setup ??= new GameSetup();
        if (!setup.IsFirstRun)
            setup.WriteProfile(DataFolder);

        try
        {
            Boot();
        }
        catch
        {
            hasFailed = true;
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// For whatever has no shorthand here: dragging, typing, the clipboard, dropped files, the calendar.
    /// </summary>
    public HeadlessHost Host { get; private set; } = null!;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("floppy-fray-").FullName;

    /// <summary>Does something under a name, which any failure inside it then carries.</summary>
    public void Step(string name, Action action)
    {
        try
        {
            action();
            errors.ThrowIfAny();
        }
        catch (Exception failure) when (failure is not StepException)
        {
            hasFailed = true;
            throw new StepException(name, failure);
        }
    }

    public void Advance(float seconds) => Step($"let {seconds} s pass", () => Host.Advance(seconds));

    /// <summary>Steps as fast as it can until something is true, for at most this much game time.</summary>
    public void WaitUntil(string what, Func<bool> condition, float maxSeconds = 10) =>
        Step($"wait until {what}", () => Host.StepUntil(() => errors.HasUnexpected || condition(), what, maxSeconds));

    /// <summary>The same for what a thread or a server must do: frames keep to the real clock.</summary>
    public void WaitInRealTime(string what, Func<bool> condition, float maxSeconds = 60) =>
        Step($"wait until {what}", () =>
        {
            var clock = Stopwatch.StartNew();
            for (var frame = 1; !errors.HasUnexpected && !condition(); frame++)
            {
                if (clock.Elapsed.TotalSeconds > maxSeconds)
                    throw new TimeoutException($"Waited {maxSeconds} s.");

                Host.Step();
                SpinWait.SpinUntil(() => clock.Elapsed.TotalSeconds >= frame * Host.FrameSeconds);
            }
        });

    /// <summary>Whether a widget of this name, or a label with this text, is on show.</summary>
    public bool Shows(string nameOrText) => UIQuery.Find(nameOrText) is not null;

    /// <summary>Waits for a widget to show and come to rest, then clicks it with the mouse.</summary>
    public void Click(string nameOrText) => Step($"click '{nameOrText}'", () =>
    {
        Rect? before = null;
        bool IsAtRest()
        {
            var last = before;
            before = UIQuery.Find(nameOrText) is { } widget ? UIQuery.ScreenRect(widget) : null;
            return before is { } now && last is { } then && (now.Center - then.Center).Length() < 1;
        }

        WaitUntil($"'{nameOrText}' shows", IsAtRest);
        Host.Click(nameOrText);
    });

    public void Press(params Key[] keys) => Step($"press {string.Join('+', keys)}", () => Host.Press(keys));

    public void Screenshot(string path) => Step($"save {path}", () =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Host.Capture().SavePng(path);
    });

    /// <summary>Does something that must log errors containing this text, and says how many it logged.</summary>
    public int ExpectErrors(string text, Action action)
    {
        errors.Expect(text);
        Step($"provoke '{text}'", action);
        var count = errors.Expect(null);
        return count > 0 ? count : throw new InvalidOperationException($"No error was logged that says '{text}'.");
    }

    /// <summary>Quits and starts again on the same data folder.</summary>
    public void Restart(Action? whileClosed = null) => Step("restart", () =>
    {
        var now = Host.UtcNow;
        Host.Dispose();
        whileClosed?.Invoke();
        Boot(now);
    });

    public void Dispose()
    {
        Host?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        if (!hasFailed)
            errors.ThrowIfAny();
    }

    private void Boot(DateTime? now = null) => Step("boot", () =>
    {
        Host = new HeadlessHost(DataFolder, setup.Width, setup.Height) { Epoch = now ?? DateTime.UtcNow };
        Engine.WebRequest.TimeoutScale = TimeoutScale;
        EngineLog.Written += errors.Note;
        RelayClock? relayClock = null;
        var services = (setup.Launch.Services
            ?? DrivenServices.Options(Host, address, relayClock = new RelayClock(Host))) with
        {
            PeerTimeout = PeerTimeout.Patient * TimeoutScale,
        };
        var gateway = setup.IsOffline ? new Uri(services.GatewayUrl) : setup.Launch.Gateway;
        App.Boot(setup.Launch with { Services = services, Gateway = gateway });
        Host.Step();
        if (Backend.inst is { } backend)
            backend.masterTransport.peerTimeout = PeerTimeout.Brief * TimeoutScale;
        if (RelayManager.inst is { } relay)
            relay.client.PeerTimeout = PeerTimeout.Patient * TimeoutScale;
        if (gateway is null)
            DrivenServices.GoOnline(Host, takesName: !setup.IsFirstRun, relayClock);
        if (!setup.IsFirstRun || now is not null)
            WaitUntil("the menu runs", () => Game.gameMode is not null);
    });
}

/// <summary>A failure, under the name of the step in which it came.</summary>
public sealed class StepException(string step, Exception failure) : Exception($"{step}: {failure.Message}", failure);
