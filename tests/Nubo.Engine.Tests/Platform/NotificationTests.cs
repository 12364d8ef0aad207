/*
 * Checks when scheduled notices reach the platform as the clock jumps ahead.
 */
namespace Nubo.Engine.Tests;

public class NotificationTests : EngineTest
{
    [Fact]
    public void Notices_come_once_or_weekly_and_not_long_after_their_time()
    {
        Game.Notifications.Schedule(new("once", "", Clock.Now.AddMinutes(5)));
        Game.Notifications.Schedule(new("weekly", "", Clock.Now.AddMinutes(5), TimeSpan.FromDays(7)));

        // Minute 5 brings both; day 8 finds the weekly one a day late and drops it; day 14 meets
        // its time again.
        foreach (var pause in new[] { TimeSpan.FromMinutes(4), TimeSpan.FromMinutes(1), TimeSpan.FromDays(8), TimeSpan.FromDays(6) })
            Step(pause.TotalSeconds);

        Assert.Equal(["once", "weekly", "weekly"], Platform.Notifications.Select(notice => notice.Title));
    }
}
