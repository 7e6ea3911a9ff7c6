using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Something that draws straight on the window each frame, such as a camera or a screen canvas.</summary>
public abstract class ScreenPass : Component
{
    private static readonly HostLocal<DrawList<ScreenPass>> runningState = new(static () => new(pass => pass.Order));

    private static DrawList<ScreenPass> Running => runningState.Value;

    /// <summary>Higher passes are drawn over lower ones.</summary>
    public int Order { get; set; }

    internal static void DrawAll(Painter painter)
    {
        painter.Canvas.Clear(SKColors.Black);
        foreach (var pass in Running.Sorted())
        {
            var saved = painter.Canvas.Save();
            painter.Transform = painter.ScreenMatrix;
            try
            {
                pass.Draw(painter);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }

            painter.Canvas.RestoreToCount(saved);
        }
    }

    internal abstract void Draw(Painter painter);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
