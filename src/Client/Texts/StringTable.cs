/*
 * Merges a folder's YAML files into one dictionary and fills its texts with arguments. Load builds
 * the table; Format then looks a key up and hands a missing key or a failed fill to StandIn, so a
 * bad text costs a log line and shows its key instead of throwing.
 */
using System.Globalization;

namespace FloppyFray.Client;

/// <summary>Texts by key, merged from the files of one content folder.</summary>
public sealed class StringTable(string name, Dictionary<string, string> texts)
{
    private readonly HashSet<string> reported = [];

    public static StringTable Load(string name, string contentFolder)
    {
        var yaml = new YamlLoader();
        var texts = new Dictionary<string, string>();
        foreach (var path in YamlLoader.FilesIn(contentFolder))
        {
            foreach (var (key, text) in yaml.Load<Dictionary<string, string?>>(path))
            {
                // The first file to name a key wins. A key without a value becomes an empty text,
                // so Has still finds it.
                if (!texts.TryAdd(key, text ?? ""))
                    EngineLog.Warning($"{path}: the key '{key}' already has a text.");
            }
        }

        return new StringTable(name, texts);
    }

    public bool Has(string key) => texts.ContainsKey(key);

    public string Format(string key, object?[] args)
    {
        if (!texts.TryGetValue(key, out var text))
            return StandIn(key, "is missing");

        try
        {
            // Throws when a placeholder has no argument, such as {1} with a single argument;
            // surplus arguments are ignored.
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return StandIn(key, $"cannot be filled with {args.Length} arguments");
        }
    }

    // Logged once, because a label may ask for its text every frame.
    private string StandIn(string key, string problem)
    {
        if (reported.Add(key))
            Log.Error($"The text '{key}' of the table '{name}' {problem}.");
        return RichText.Escape(key);
    }
}
