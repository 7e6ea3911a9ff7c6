namespace FloppyFray.Engine;

/// <summary>Where the game's read-only data lies.</summary>
public static class ContentFolder
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder beside the executable, unless set; it goes back there when the host shuts down.</summary>
    public static string Root { get; set; } = Shipped;

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    internal static void Reset() => Root = Shipped;
}
