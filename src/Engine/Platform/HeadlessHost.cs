using System.Collections.Concurrent;

namespace FloppyFray.Engine;

/// <summary>
/// A host without a window, for tests and tools: its clock moves when it is stepped, and it draws on request.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    private readonly ConcurrentQueue<string> errors = [];
    private readonly bool ownsDataFolder;

    /// <summary>Without a data folder the host makes a temporary one, and removes it when disposed.</summary>
    public HeadlessHost(string? dataFolder = null, int width = 1280, int height = 720)
        : base(dataFolder ?? Path.Combine(Path.GetTempPath(), $"headless-{Guid.NewGuid():N}"))
    {
        ownsDataFolder = dataFolder is null;
        Resize(width, height);
        EngineRandom.Seed(1);
        EngineLog.Written += (severity, text) =>
        {
            if (severity == LogSeverity.Error)
                errors.Enqueue(text);
        };
    }

    /// <summary>How long each stepped frame lasts.</summary>
    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>The calendar time of the first frame; move it to travel in time.</summary>
    public DateTime Epoch { get; set; } = DateTime.UtcNow;

    public override DateTime UtcNow => Epoch.AddSeconds(Time.UnscaledElapsed);

    /// <summary>Every error logged so far, exceptions in callbacks included.</summary>
    public IReadOnlyCollection<string> Errors => errors;

    public override string Clipboard { get; set; } = "";

    /// <summary>What the machine's video camera shows; null for a machine without one.</summary>
    public ICameraFeed? CameraFeed { get; set; }

    public List<string> OpenedUrls { get; } = [];

    public List<(float Strength, float Seconds)> Rumbles { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(FrameSeconds);
    }

    public void Advance(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until something is true, and throws if it is not within the given game time.</summary>
    public void StepUntil(Func<bool> condition, string what, float maxSeconds = 10)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > maxSeconds)
                throw new TimeoutException($"Waited {maxSeconds} s for {what}.\n{string.Join('\n', errors.Take(3))}");
            Step();
        }
    }

    public void Resize(int width, int height) => (Display.Width, Display.Height) = (width, height);

    public void SetFocus(bool hasFocus) => ChangeFocus(hasFocus);

    public void DropFile(string path) => RaiseFileDropped(path);

    public void DropText(string text) => RaiseTextDropped(text);

    public override void Rumble(float strength, float seconds) => Rumbles.Add((strength, seconds));

    public override ICameraFeed? OpenCamera() => CameraFeed;

    /// <summary>Draws the scenes as they stand.</summary>
    public Bitmap Capture() => Bitmap.Draw(Display.Width, Display.Height, DrawFrame);

    private protected override bool Browse(Uri page)
    {
        OpenedUrls.Add(page.AbsoluteUri);
        return true;
    }

    private protected override void Close()
    {
        if (ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
