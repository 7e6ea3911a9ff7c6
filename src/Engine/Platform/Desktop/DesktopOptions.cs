namespace FloppyFray.Engine;

/// <summary>How a game wants its window. Without a data folder it gets the user's own, named after the title.</summary>
public sealed record DesktopOptions(string Title, string? DataFolder = null)
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The name of the sprite that stands for the window.</summary>
    public string? Icon { get; init; }

    internal string ResolveDataFolder() => DataFolder ?? Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        Title.Replace(" ", ""));
}

/// <summary>
/// Where a frame's time went: running the game, telling the renderer what to draw, and getting it drawn.
/// </summary>
public readonly record struct FrameTiming(TimeSpan Update, TimeSpan Record, TimeSpan Present);
