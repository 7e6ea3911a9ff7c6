using System.Text;

namespace FloppyFray.Client;

/// <summary>Replaces files so that a crash at any moment leaves the old text or the new one, never a part.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    public static void Write(string path, string text)
    {
        // Named after the process, because two windows may share one data folder.
        var temporary = $"{path}.{Environment.ProcessId}{TemporarySuffix}";
        try
        {
            using (var file = File.Create(temporary))
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            // A part left on a full disk would only take the room that the next save needs.
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Deletes what writes to this path left behind when they were cut short.</summary>
    public static void DeleteLeftovers(string path)
    {
        var pattern = $"{Path.GetFileName(path)}.*{TemporarySuffix}";
        foreach (var leftover in Directory.GetFiles(Path.GetDirectoryName(path)!, pattern))
            File.Delete(leftover);
    }

    /// <summary>Whether this is the file system saying no, as opposed to a fault of the program.</summary>
    public static bool IsFileFailure(this Exception failure) => failure is IOException or UnauthorizedAccessException;
}
