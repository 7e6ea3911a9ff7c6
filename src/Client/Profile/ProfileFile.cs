using System.Text.Json;

namespace FloppyFray.Client;

/// <summary>The file that holds the profile. It is never half written, and never overwritten unread.</summary>
public sealed class ProfileFile(string path)
{
    private Task lastWrite = Task.CompletedTask;
    private bool holdsUnreadText;

    /// <summary>Raised on the writing thread when a save did not reach the disk.</summary>
    public event Action? SaveFailed;

    /// <summary>
    /// The stored profile; null when there is none or it cannot be read, in which case it is moved aside.
    /// </summary>
    public DataContainer? Read()
    {
        Flush();
        Attempt("tidy up after", () => AtomicFile.DeleteLeftovers(path));
        try
        {
            return File.Exists(path) ? ProfileJson.Read(File.ReadAllText(path)) : null;
        }
        catch (Exception failure) when (failure is JsonException || failure.IsFileFailure())
        {
            Log.Error($"Can't read the profile, so it is kept as {UnusedNameBeside()}: {failure.Message}");
            holdsUnreadText = true;
            Attempt("move aside", MoveUnreadTextAside);
            return null;
        }
    }

    /// <summary>Takes the profile's text now and writes it in the background, after any earlier write.</summary>
    public void Write(DataContainer profile)
    {
        var text = ProfileJson.Write(profile);
        lastWrite = lastWrite.ContinueWith(_ =>
        {
            if (!Attempt("save", () =>
                {
                    MoveUnreadTextAside();
                    AtomicFile.Write(path, text);
                }))
                SaveFailed?.Invoke();
        });
    }

    /// <summary>Waits until everything written so far is on the disk.</summary>
    public void Flush() => lastWrite.Wait();

    private static bool Attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Error($"Can't {what} the profile: {failure.Message}");
            return false;
        }
    }

    private void MoveUnreadTextAside()
    {
        if (holdsUnreadText && File.Exists(path))
            File.Move(path, UnusedNameBeside());
        holdsUnreadText = false;
    }

    private string UnusedNameBeside() =>
        Enumerable.Range(1, int.MaxValue - 1)
            .Select(n => Path.ChangeExtension(path, $"unreadable-{n}.json"))
            .First(name => !Path.Exists(name));
}
