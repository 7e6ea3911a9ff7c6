namespace FloppyFray.Vemo;

/// <summary>Measures of the screen that gestures are judged by.</summary>
public static class UIUtils
{
    /// <summary>Reused by <see cref="UIExt"/>, so it holds only until the next call.</summary>
    internal static readonly Vector2[] worldCorners = new Vector2[4];

    /// <summary>The screen's longer side in pixels.</summary>
    public static float ScreenMaxDimension => Math.Max(Display.Width, Display.Height);
}

/// <summary>Reads and sets a widget's rectangle by its corners.</summary>
public static class UIExt
{
    public static Rect GetWorldCornersAsRect(Widget rectT) => VemoUtils.CornersToRect(ReadCorners(rectT));

    /// <summary>Clockwise from the bottom left.</summary>
    public static Vector2[] GetWorldCornersAsArray(Widget rectT) => [.. ReadCorners(rectT)];

    public static void Anchor(Widget rectT, float minX, float minY, float maxX, float maxY) =>
        rectT.Anchor = rectT.Anchor with { Min = new Vector2(minX, minY), Max = new Vector2(maxX, maxY) };

    /// <summary>Moves the bottom-left and top-right corners away from their anchors.</summary>
    public static void Offset(Widget rectT, float minX, float minY, float maxX, float maxY) =>
        rectT.Margin = new Insets(minX, -maxY, -maxX, minY);

    private static Vector2[] ReadCorners(Widget rectT)
    {
        var corners = UIUtils.worldCorners;
        new Bounds2D(rectT.Rect.Center, rectT.Rect.Size).GetCorners(corners);
        for (var i = 0; i < corners.Length; i++)
            corners[i] = rectT.ToWorld(corners[i]);
        return corners;
    }
}
