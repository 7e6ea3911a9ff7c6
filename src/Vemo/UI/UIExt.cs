namespace FloppyFray.Vemo;

/// <summary>Measures of the screen that gestures are judged by.</summary>
public static class UIUtils
{
    /// <summary>The screen's longer side in pixels.</summary>
    public static float ScreenMaxDimension => Math.Max(Display.Width, Display.Height);
}

/// <summary>Reads and sets a widget's rectangle by its corners.</summary>
public static class UIExt
{
    public static Rect GetWorldCornersAsRect(Widget rectT) => rectT.WorldRect;

    /// <summary>Clockwise from the bottom left.</summary>
    public static Vector2[] GetWorldCornersAsArray(Widget rectT)
    {
        var (min, max) = (rectT.Rect.Min, rectT.Rect.Max);
        return Array.ConvertAll([min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y)], rectT.ToWorld);
    }

    public static void Anchor(Widget rectT, float minX, float minY, float maxX, float maxY) =>
        rectT.Anchor = rectT.Anchor with { Min = new Vector2(minX, minY), Max = new Vector2(maxX, maxY) };

    /// <summary>Moves the bottom-left and top-right corners away from their anchors.</summary>
    public static void Offset(Widget rectT, float minX, float minY, float maxX, float maxY) =>
        rectT.Margin = new Insets(minX, -maxY, -maxX, minY);
}
