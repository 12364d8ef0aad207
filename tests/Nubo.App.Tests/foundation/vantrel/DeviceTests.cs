/*
 * Checks the helpers that depend on the day, on the notification service and on the settings. The
 * tests change that surrounding state and look at what the helper then reports: Calendar moves the
 * clock, Step runs the game on before notifications are examined, and AppSettings.Current is
 * replaced to supply a site.
 */
namespace Nubo.App.Tests;

public class DeviceTests : LibraryTest
{
    [Fact]
    public void Only_the_first_call_of_a_day_finds_no_mark()
    {
        Assert.False(Utilities.WasPrefToday("greeted", setToday: true));
        Assert.True(Utilities.WasPrefToday("greeted", setToday: true));

        // The clock starts at 09:00, so 15 hours end exactly at midnight: a new day counts
        // although less than 24 hours have passed.
        Calendar.Advance(TimeSpan.FromHours(15));

        // Asking with setToday false leaves no mark, so the next call still finds none.
        Assert.False(Utilities.WasPrefToday("greeted", setToday: false));
        Assert.False(Utilities.WasPrefToday("greeted", setToday: true));
    }

    [Fact]
    public void Notifications_share_one_channel_and_repeat_only_with_a_positive_interval()
    {
        var service = Game.Current.Notifications;
        LocalNotificationMan.Set("Nubo", "Weekly", Clock.Now, TimeSpan.FromDays(7), Color.Clear, "icon");
        LocalNotificationMan.Set("Nubo", "Once", Clock.Now, TimeSpan.FromDays(-1), Color.Clear, "icon");
        Step();

        // Only the weekly notification stays scheduled, because the negative interval does not
        // repeat. Both have been shown, which is why two remain on screen until they are cleared
        // explicitly.
        Assert.Equal(Assert.Single(service.Channels).Id, Assert.Single(service.Scheduled).Channel);

        LocalNotificationMan.CancelAll(clearShownNotifications: false);
        Assert.Empty(service.Scheduled);
        Assert.Equal(2, Desktop.NotificationsOnScreen);

        LocalNotificationMan.CancelAll(clearShownNotifications: true);
        Assert.Equal(0, Desktop.NotificationsOnScreen);
    }

    [Fact]
    public void A_page_of_the_web_site_is_not_set_until_the_site_is()
    {
        Assert.Equal("", Constants.LINK_NUBO_WEB_FAQ);

        AppSettings.Current = new() { WebSite = "http://127.0.0.1/" };

        Assert.Equal("http://127.0.0.1/FAQ", Constants.LINK_NUBO_WEB_FAQ);
    }
}
