/*
 * Exercises deep links, sharing and scheduled notifications through a GameDriver, which each test
 * makes and disposes for itself. Input goes in through the driver's Host or the services'
 * singletons, and results are read from the screen, the clipboard or the pending schedule. Moving
 * Host.Epoch forward lets minutes pass without waiting.
 */
namespace FloppyFray.Client.Tests;

public sealed class PlatformTests
{
    [Fact]
    public void Links_wait_in_the_order_in_which_they_came()
    {
        using var game = new GameDriver(new GameSetup { IsOffline = true, Launch = new() { Link = "first" } });
        game.Host.DropText("second\r\n");

        // The query is lazy: links are taken one by one as the assertion reads it, and the third
        // call finds none left and gives null.
        var links = Enumerable.Range(0, 3)
            .Select(_ => PlatformsManager.inst.TryGetDeepLink(out var link) ? link.url : null);

        Assert.Equal(["first", "second", null], links);
    }

    [Fact]
    public void Sharing_copies_the_message_and_says_so()
    {
        using var game = new GameDriver();

        VemoNative.inst.Share(new ShareArgs("subject", "message"));

        game.WaitUntil("the toast shows", () => game.Shows(L.Text("share:copied")));
        Assert.Equal("message", game.Host.Clipboard);
    }

    [Fact]
    public void A_notification_is_kept_between_runs_and_shows_only_if_it_falls_due_during_one()
    {
        using var game = new GameDriver();
        MobileNotificationManager.inst.SendNotification("Missed", "it", Time.UtcNow.AddMinutes(1));
        MobileNotificationManager.inst.SendNotification("Tea", "is ready", Time.UtcNow.AddMinutes(10));
        // Five minutes pass before the restart, so Missed falls due between runs and Tea has five
        // left.
        game.Host.Epoch += TimeSpan.FromMinutes(5);
        game.Restart();
        Assert.False(game.Shows("Missed\nit") || game.Shows("Tea\nis ready"));

        game.Host.Epoch += TimeSpan.FromMinutes(5);

        game.WaitUntil("the toast shows", () => game.Shows("Tea\nis ready"));
        game.WaitUntil("it goes for good", () => !game.Shows("Tea\nis ready"));
    }

    [Fact]
    public void Each_start_moves_the_one_reminder_a_day_ahead()
    {
        using var game = new GameDriver();
        // The hour sets a reminder left from the first start far outside the five seconds allowed
        // below.
        game.Host.Epoch += TimeSpan.FromHours(1);

        game.Restart();

        var reminder = Assert.Single(MobileNotificationManager.inst.Schedule.Pending);
        Assert.Equal(Time.UtcNow.AddDays(1), reminder.fireTime, TimeSpan.FromSeconds(5));
    }
}
