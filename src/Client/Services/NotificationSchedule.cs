using System.Text.Json;

namespace FloppyFray.Client;

/// <summary>A message that is to be shown at a time in UTC.</summary>
public sealed record ScheduledNotification(int id, string title, string text, DateTime fireTime);

/// <summary>The notifications that are still to come, kept in a file from one run to the next.</summary>
public sealed class NotificationSchedule
{
    private static readonly JsonSerializerOptions jsonOptions =
        new(JsonSerializerOptions.Strict) { WriteIndented = true };

    private readonly string path;
    private readonly List<ScheduledNotification> pending = [];

    public NotificationSchedule(string path)
    {
        this.path = path;
        try
        {
            AtomicFile.DeleteLeftovers(path);
            var stored = File.Exists(path) ? File.ReadAllText(path) : "[]";
            pending = JsonSerializer.Deserialize<List<ScheduledNotification>>(stored, jsonOptions) ?? [];
            pending.RemoveAll(notification => notification is null);
        }
        catch (Exception failure) when (failure is JsonException || failure.IsFileFailure())
        {
            Log.Error($"Can't read the scheduled notifications: {failure.Message}");
        }
    }

    public IReadOnlyList<ScheduledNotification> Pending => pending;

    /// <summary>Returns the new notification's id.</summary>
    public int Add(string title, string text, DateTime fireTime)
    {
        // Not counted up: the profile may still list an old id, and cancelling that must not hit a newer notification.
        var id = Random.Shared.Next();
        pending.Add(new ScheduledNotification(id, title, text, fireTime.ToUniversalTime()));
        Save();
        return id;
    }

    public void Cancel(int id)
    {
        if (pending.RemoveAll(notification => notification.id == id) > 0)
            Save();
    }

    /// <summary>Takes out a notification whose time has come, if there is one.</summary>
    public ScheduledNotification? TakeDue()
    {
        var due = pending.Find(static notification => notification.fireTime <= Time.UtcNow);
        if (due is not null)
            Cancel(due.id);
        return due;
    }

    private void Save()
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(pending, jsonOptions));
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Error($"Can't keep the scheduled notifications: {failure.Message}");
        }
    }
}
