using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>
/// Runs the engine's frames and stands for the machine they run on. Each keeps the engine's state for itself, so
/// several may run side by side, one to an execution context.
/// </summary>
public abstract partial class EngineHost : IDisposable
{
    // The host belongs to the execution context that made it, which flows into every thread, task and continuation
    // that it starts; that is how static facades such as Time and Scenes find their host from anywhere, even when
    // tests run side by side on a shared pool of threads.
    private static readonly AsyncLocal<EngineHost?> ambient = new();
    private static readonly HostLocal<Stack<Action>> cleanups = new(static () => new Stack<Action>());

    // Within a frame, which runs on one thread from start to end, the host is found faster than through the context.
    [ThreadStatic]
    private static EngineHost? inFrame;

    // Threads that no context flows into, such as the audio device's, see the one host that stands for the process.
    private static EngineHost? processHost;

    private readonly Painter painter = new();
    private bool isDisposed;

    private protected EngineHost(string dataFolder, bool standsForProcess = false)
    {
        if (ambient.Value is { isDisposed: false })
            throw new InvalidOperationException("Another host is still running here.");

        DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        Slots = HostSlots.TakeDetached();
        ambient.Value = this;
        if (standsForProcess)
            processHost = this;
    }

    public static EngineHost Current => Ambient ?? throw new InvalidOperationException("No host is running.");

    public static bool IsRunning => Ambient is not null;

    internal static EngineHost? Ambient => inFrame ?? (ambient.Value is { isDisposed: false } host ? host
        : processHost is { isDisposed: false } ? processHost : null);

    internal HostSlots Slots { get; }

    public string Version { get; } = typeof(EngineHost).Assembly.GetName().Version!.ToString(2);

    public int TargetFrameRate { get; set; } = 60;

    public bool HasFocus { get; private set; } = true;

    public bool IsQuitting { get; private set; }

    public abstract DateTime UtcNow { get; }

    /// <summary>Has static state put back when the host is disposed, the last registered first.</summary>
    public static void AtShutdown(Action cleanup) => cleanups.Value.Push(cleanup);

    /// <summary>Ends the game after this frame.</summary>
    public void Quit() => IsQuitting = true;

    /// <summary>Tells the components that the game quits, destroys them, and forgets the engine's state.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;

        using (Enter())
        {
            IsQuitting = true;
            Lifecycle.Dispatch(Callback.Quit);
            Scenes.Reset();
            while (cleanups.Value.TryPop(out var cleanup))
                EngineLog.Guard(cleanup);

            Lifecycle.EndFrame();
            painter.Dispose();
            Close();
            isDisposed = true;
        }

        if (ambient.Value == this)
            ambient.Value = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Makes this the running host of the calling context until the result is disposed, for code that comes from
    /// elsewhere: a frame stepped from another test's thread, say.
    /// </summary>
    private protected Entered Enter()
    {
        var entered = new Entered(ambient.Value, inFrame);
        (ambient.Value, inFrame) = (this, this);
        return entered;
    }

    private protected abstract void Close();

    internal void ChangeFocus(bool hasFocus)
    {
        using var entered = Enter();
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        if (!hasFocus)
            Input.Post(InputEvent.FocusLost);
        Lifecycle.Dispatch(hasFocus ? Callback.FocusGained : Callback.FocusLost);
    }

    private protected void RunFrame(float seconds)
    {
        using var entered = Enter();
        Time.Advance(seconds);
        Scenes.RunPending();
        WebRequest.CompleteFinished();
        Input.BeginFrame();
        UISystem.DispatchInput();
        Lifecycle.Dispatch(Callback.Start);
        while (Time.TakeFixedStep())
            Lifecycle.Dispatch(Callback.FixedUpdate);
        Lifecycle.Dispatch(Callback.Update);
        Routine.ResumeAll();
        Lifecycle.Dispatch(Callback.LateUpdate);
        Lifecycle.EndFrame();
        UISystem.Layout();
    }

    private protected void DrawFrame(SKSurface surface)
    {
        using var entered = Enter();
        painter.Begin(surface, Display.Size);
        ScreenPass.DrawAll(painter);
        VectorSprite.ForgetIdleImages();
    }

    /// <summary>Puts back the host that ran before <see cref="Enter"/>.</summary>
    private protected readonly struct Entered(EngineHost? previous, EngineHost? previousInFrame) : IDisposable
    {
        public void Dispose() => (ambient.Value, inFrame) = (previous, previousInFrame);
    }
}
