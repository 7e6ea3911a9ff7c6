/*
 * Gives each UI test a spawned canvas to put widgets on; Show adds one and runs a frame, so that
 * it is laid out on return. Any error the host logged fails the test at disposal.
 */
namespace FloppyFray.Engine.Tests;

/// <summary>A headless host with one screen canvas.</summary>
public abstract class CanvasTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly ScreenCanvas canvas = new();

    protected CanvasTest() => canvas.Spawn();

    public void Dispose()
    {
        // Copied before the host goes and asserted last, so that a failure can't leave the host
        // undisposed.
        string[] errors = [.. host.Errors];
        host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static Panel Box(float? width = null, float? height = null) =>
        new Panel(Color.White).Sized(width, height);

    protected static void AssertRect(Widget widget, float x, float y, float width, float height)
    {
        var rect = widget.WorldRect;
        Assert.Equal(new Vector4(x, y, width, height), Vector4.Round(new(rect.X, rect.Y, rect.Width, rect.Height)));
    }

    protected T Show<T>(T widget) where T : Widget
    {
        canvas.Add(widget);
        host.Step();
        return widget;
    }
}
