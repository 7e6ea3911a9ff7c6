using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Something that draws straight on the window each frame, such as a camera or a screen canvas.</summary>
public abstract class ScreenPass : Component
{
    private static readonly DrawList<ScreenPass> running = new(pass => pass.Order);

    /// <summary>Higher passes are drawn over lower ones.</summary>
    public int Order { get; set; }

    internal static void DrawAll(Painter painter)
    {
        painter.Canvas.Clear(SKColors.Black);
        foreach (var pass in running.Sorted())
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

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
