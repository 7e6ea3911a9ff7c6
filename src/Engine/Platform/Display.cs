namespace FloppyFray.Engine;

/// <summary>The size of what the host draws on, in real pixels. Screen points count up from the bottom left.</summary>
public static class Display
{
    // The window sets its size every frame, and a new size is a new box.
    private static readonly HostLocal<int> width = new(static () => 1280);
    private static readonly HostLocal<int> height = new(static () => 720);

    public static int Width
    {
        get => width.Value;
        internal set
        {
            if (value != width.Value)
                width.Value = value;
        }
    }

    public static int Height
    {
        get => height.Value;
        internal set
        {
            if (value != height.Value)
                height.Value = value;
        }
    }

    public static Vector2 Size => new(Width, Height);
}
