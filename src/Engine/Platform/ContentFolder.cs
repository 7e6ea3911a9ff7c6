namespace FloppyFray.Engine;

/// <summary>Where the game's read-only data lies.</summary>
public static class ContentFolder
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    private static readonly HostLocal<string> root = new(static () => Shipped);

    /// <summary>The folder beside the executable, unless set for the running host.</summary>
    public static string Root
    {
        get => root.Value;
        set => root.Value = value;
    }

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);
}
