using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Runs the engine's frames and stands for the machine they run on. There is one at a time.</summary>
public abstract partial class EngineHost : IDisposable
{
    private static readonly Stack<Action> cleanups = [];
    private static EngineHost? current;

    private readonly Painter painter = new();

    private protected EngineHost(string dataFolder)
    {
        if (current is not null)
            throw new InvalidOperationException("Another host is still running.");

        DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        current = this;
    }

    public static EngineHost Current => current ?? throw new InvalidOperationException("No host is running.");

    public static bool IsRunning => current is not null;

    public string Version { get; } = typeof(EngineHost).Assembly.GetName().Version!.ToString(2);

    public int TargetFrameRate { get; set; } = 60;

    public bool HasFocus { get; private set; } = true;

    public bool IsQuitting { get; private set; }

    public abstract DateTime UtcNow { get; }

    /// <summary>Has static state put back when the host is disposed, the last registered first.</summary>
    public static void AtShutdown(Action cleanup) => cleanups.Push(cleanup);

    /// <summary>Ends the game after this frame.</summary>
    public void Quit() => IsQuitting = true;

    /// <summary>Tells the components that the game quits, destroys them, and leaves the engine as new.</summary>
    public void Dispose()
    {
        if (current != this)
            return;

        IsQuitting = true;
        Lifecycle.Dispatch(Callback.Quit);
        Scenes.Reset();
        while (cleanups.TryPop(out var cleanup))
            EngineLog.Guard(cleanup);

        Lifecycle.EndFrame();
        Routine.Reset();
        WebRequest.Reset();
        Templates.Reset();
        Time.Reset();
        UISystem.Reset();
        Input.Reset();
        ContentFolder.Reset();
        painter.Dispose();
        Close();
        EngineLog.Reset();
        current = null;
        GC.SuppressFinalize(this);
    }

    private protected abstract void Close();

    internal void ChangeFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        if (!hasFocus)
            Input.Post(InputEvent.FocusLost);
        Lifecycle.Dispatch(hasFocus ? Callback.FocusGained : Callback.FocusLost);
    }

    private protected static void RunFrame(float seconds)
    {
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
        painter.Begin(surface, Display.Size);
        ScreenPass.DrawAll(painter);
        VectorSprite.ForgetIdleImages();
    }
}
