/*
 * Listens to the engine's log while enabled and shows its warnings and errors as short-lived
 * labels. Collect runs on the thread that wrote the line and only fills a concurrent queue;
 * OnUpdate empties the queue and is where the labels are made.
 */
using System.Collections.Concurrent;

namespace FloppyFray.Client;

/// <summary>Shows the latest warnings and errors in a corner of the screen for a few seconds.</summary>
public sealed class DebugConsole : Component
{
    private const int AboveAllCanvases = 20_000;
    private const int MaxLines = 6;
    private const int MaxLineLength = 140;
    private const float LineSeconds = 8;

    private static readonly TextStyle lineStyle = new() { Size = 14, Align = Align.Start, Outline = 2 };

    private readonly ConcurrentQueue<(LogSeverity Severity, string Text)> incoming = [];
    private readonly Column lines = new Column(spacing: 2, Align.Start).At(Anchor.BottomLeft, 8, 8);

    protected override Node CreateNode() => new ScreenCanvas("DebugConsole", AboveAllCanvases) { lines };

    protected override void OnEnable() => EngineLog.Written += Collect;

    protected override void OnDisable() => EngineLog.Written -= Collect;

    protected override void OnUpdate()
    {
        while (incoming.TryDequeue(out var entry))
        {
            // Only the first line of a message is kept, so a stack trace shows just its heading.
            // Escaping comes after the cut, so that the limit cannot split an escape.
            var text = entry.Text.Split('\n')[0].LimitTextLengthWithDots(MaxLineLength);
            var color = VemoDB.Color(entry.Severity == LogSeverity.Error ? "text_red" : "stat_highlighted");
            var line = new Label(RichText.Escape(text), lineStyle, color);
            lines.Add(line);
            this.Wait_Realtime(line.Destroy, LineSeconds);
            // Each pass adds one line, so removing the oldest one is enough: a seventh pushes out
            // the first.
            if (lines.Children.Count > MaxLines)
                lines.Children[0].DestroyNow();
        }
    }

    // Lines come from any thread.
    private void Collect(LogSeverity severity, string text)
    {
        if (severity != LogSeverity.Info)
            incoming.Enqueue((severity, text));
    }
}
