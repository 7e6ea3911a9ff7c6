/*
 * Checks the deep links given at launch or dropped as text, and the reminder that each start
 * schedules.
 */
namespace FloppyFray.Client.Tests;

public sealed class PlatformTests
{
    [Fact]
    public void Links_wait_in_the_order_in_which_they_came()
    {
        using var game = new GameDriver(new GameSetup { Launch = new LaunchOptions { Link = "first" } });
        game.Host.DropText("second\r\n");

        // The third call finds the queue empty and gives null.
        var links = Enumerable.Range(0, 3).Select(_ => PlatformsManager.inst.TryGetDeepLink(out var link) ? link.url : null);

        Assert.Equal(["first", "second", null], links);
    }

    [Fact]
    public void Each_start_moves_the_one_reminder_a_day_ahead()
    {
        using var game = new GameDriver();
        game.Host.Epoch += TimeSpan.FromHours(1);

        game.Restart();

        // The restart must replace the earlier reminder, not add a second.
        var reminder = Assert.Single(MobileNotificationManager.inst.Schedule.Pending);
        Assert.Equal(Time.UtcNow.AddDays(1), reminder.fireTime, TimeSpan.FromSeconds(5));
    }
}
