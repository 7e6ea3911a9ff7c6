namespace FloppyFray.Client;

/// <summary>The texts that players read, by key.</summary>
public static class L
{
    private static readonly StringTable main = StringTable.Load("main", "texts");

    public static string OK => Text("ok");
    public static string CANCEL => Text("cancel");
    public static string YES => Text("yes");
    public static string NO => Text("no");
    public static string NONE => Text("none");
    public static string ERROR => Text("error");

    /// <summary>
    /// The key's text with its placeholders filled, or the key itself if it has none. Arguments are rich text:
    /// pass what comes from other players or the server through <see cref="RichText.Escape"/>.
    /// </summary>
    public static string Text(string key, params object?[] args) => main.Format(key, args);

    public static bool HasKey(string key) => main.Has(key);
}
