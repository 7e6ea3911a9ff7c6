using System.Text.Json;

namespace FloppyFray.Client;

/// <summary>Where analytics events end up: a file of JSON lines on this machine, and its one predecessor.</summary>
public sealed class AnalyticsJournal(string path, long maxBytes = 256 * 1024)
{
    /// <summary>Throws if the file cannot be written.</summary>
    public void Open() => File.AppendAllText(path, "");

    public void Append(string name, (string Name, object Value)[] parameters)
    {
        var entry = new { time = Time.UtcNow, name, parameters = parameters.ToDictionary() };
        if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
            File.Move(path, Path.ChangeExtension(path, "old.jsonl"), overwrite: true);
        File.AppendAllText(path, JsonSerializer.Serialize(entry) + "\n");
    }
}
