namespace FloppyFray.Engine;

/// <summary>The size of what the host draws on, in real pixels. Screen points count up from the bottom left.</summary>
public static class Display
{
    private static readonly HostLocal<int[]> size = new(static () => [1280, 720]);

    public static int Width
    {
        get => size.Value[0];
        internal set => size.Value[0] = value;
    }

    public static int Height
    {
        get => size.Value[1];
        internal set => size.Value[1] = value;
    }

    public static Vector2 Size => new(Width, Height);
}
