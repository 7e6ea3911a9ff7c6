namespace FloppyFray.Engine;

/// <summary>The size of what the host draws on, in real pixels. Screen points count up from the bottom left.</summary>
public static class Display
{
    public static int Width { get; internal set; } = 1280;

    public static int Height { get; internal set; } = 720;

    public static Vector2 Size => new(Width, Height);
}
