namespace FloppyFray.Client;

/// <summary>
/// Schedules the game's notifications, and shows as a toast each one that falls due while the game runs.
/// </summary>
public sealed class MobileNotificationManager : Component
{
    private static readonly HostLocal<MobileNotificationManager?> instance = new();

    private static readonly TimeSpan reminderDelay = TimeSpan.FromDays(1);
    private static readonly TimeSpan sampleDelay = TimeSpan.FromSeconds(5);

    public static MobileNotificationManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public NotificationSchedule Schedule { get; private set; } = null!;

    public void Init()
    {
        inst = this;
        Schedule = new NotificationSchedule(Path.Combine(EngineHost.Current.DataFolder, "notifications.json"));

        // What fell due while the game was closed was meant to bring the player back, and here they are.
        while (Schedule.TakeDue() is { } missed)
            Log.Info($"The notification '{missed.title}' fell due while the game was closed.");
        RescheduleRemindNotifications();
    }

    /// <summary>Returns the id by which the notification can be cancelled.</summary>
    public int SendNotification(string title, string text, DateTime fireTime) => Schedule.Add(title, text, fireTime);

    /// <summary>Schedules a sample, to see how a notification looks.</summary>
    public int SendNotification() => SendNotification("Your Title", "Your Text", Time.UtcNow + sampleDelay);

    /// <summary>Cancels the listed notifications and leaves the list as it is.</summary>
    public void ClearNotifications(List<int> ids) => ids.ForEach(Schedule.Cancel);

    public void RescheduleRemindNotifications() =>
        Reschedule(Game.data.notificationsData.remindNotifications, "remind_days_1", reminderDelay);

    /// <summary>
    /// Replaces the notifications in <paramref name="ids"/> with one, whose texts are found by its name.
    /// </summary>
    public void Reschedule(List<int> ids, string name, TimeSpan delay)
    {
        ClearNotifications(ids);
        ids.Clear();
        var (title, text) = (L.Text($"notification:{name}"), L.Text($"notification:text:{name}"));
        ids.Add(SendNotification(title, text, Time.UtcNow + delay));
    }

    protected override void OnUpdate()
    {
        if (Schedule.TakeDue() is { } due)
            PopupManager.inst.Popup($"{RichText.Escape(due.title)}\n{RichText.Escape(due.text)}");
    }
}
