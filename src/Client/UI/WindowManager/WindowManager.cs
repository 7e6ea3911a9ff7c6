/*
 * Opens the window that fits a piece of data and decides which windows are up. Init must run
 * first: it sets inst and finds out which template takes which data type. Open builds the window
 * in a frame, hands it the data and queues it; Enqueue shows it at once if nothing else is there
 * or it outranks the top window. When a window reports AfterClose, its frame is removed and the
 * first one left in order of arrival becomes the top.
 */
namespace FloppyFray.Client;

/// <summary>The one way to open a modal window. Windows take turns, unless a later one has a higher priority.</summary>
public sealed class WindowManager : WidgetComponent
{
    public const string TemplateFolder = "Windows";

    private static readonly HostLocal<WindowManager?> instance = new();

    private readonly Widget windowsContainerT;
    private readonly Func<BaseWindow, WindowFrame> frameTemplate = window => new(window);
    private readonly Dictionary<Type, string> templates = [];

    // Open or waiting, in order of arrival.
    private readonly List<WindowFrame> windows = [];
    private readonly List<WindowFrame> openedWindows = [];

    public WindowManager() => windowsContainerT = Widget;

    public static WindowManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public WindowFrame? topWindow { get; private set; }

    /// <summary>Makes a kind of window available.</summary>
    public static void Register<TWindow>() where TWindow : BaseWindow, new() =>
        Templates.Register($"{TemplateFolder}/{typeof(TWindow).Name}", () => new TWindow());

    /// <summary>Opens or queues the window for the data; null, with an error in the log, if there is none.</summary>
    public static BaseWindow<TData>? Open<TData>(TData data) where TData : WindowData
    {
        if (!inst.templates.TryGetValue(typeof(TData), out string? path))
        {
            Log.Error($"WindowManager Error! Can't find window of data type '{typeof(TData).Name}'\n"
                + $"No template in '{TemplateFolder}' takes it.");
            return null;
        }

        var window = Templates.Build(path)!.Get<BaseWindow<TData>>()!;
        var frame = inst.frameTemplate(window);
        inst.windowsContainerT.Add(frame);
        // Comes before queueing, since that may open the window at once and OnOpen reads the data.
        window.Init(data, e => inst.OnWindowEvent(frame, e));
        inst.Enqueue(frame);
        return window;
    }

    public void Init()
    {
        inst = this;
        foreach (var path in Templates.InFolder(TemplateFolder))
        {
            // Builds one of each kind just to read its data type, and keeps only the path. The
            // first template for a type wins.
            if (Templates.Build(path)?.Get<BaseWindow>() is { } template)
                templates.TryAdd(template.dataType, path);
        }
    }

    public void Tick() => topWindow?.window.Tick();

    private void Enqueue(WindowFrame frame)
    {
        windows.Add(frame);
        // An equal priority waits: a message opens at once over a plain window, but not over
        // another message.
        if (windows.Count == 1 || topWindow?.window.priority < frame.window.priority)
            OpenFrame(frame);
        else
            frame.Node.Active = false;
    }

    private void OpenFrame(WindowFrame frame)
    {
        topWindow = frame;
        // A window that was covered by a higher one is already open, so it only becomes the top
        // again and doesn't animate or run OnOpen twice.
        if (openedWindows.Contains(frame))
            return;

        openedWindows.Add(frame);
        frame.Node.Active = true;
        frame.window.Open(true);
    }

    private void OnWindowEvent(WindowFrame frame, WindowEvent e)
    {
        if (e.type != WindowEventType.AfterClose)
            return;

        windows.Remove(frame);
        openedWindows.Remove(frame);
        frame.Node.Destroy();
        topWindow = null;
        if (windows.Count > 0)
            OpenFrame(windows[0]);
    }
}
