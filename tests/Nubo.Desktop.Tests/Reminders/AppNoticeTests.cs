using Nubo.App;
using Nubo.Engine;
using Nubo.Testing;

namespace Nubo.Desktop.Tests;

public sealed class AppNoticeTests : IDisposable
{
    /// <summary>
    /// Minutes since midnight: 7 * 60 + 30.
    /// </summary>
    const int HalfPastSeven = 450;

    readonly string folder = Directory.CreateTempSubdirectory("nubo notices ").FullName;

    /// <summary>
    /// Keeps whatever is written to the user's configuration inside the temporary folder.
    /// </summary>
    public AppNoticeTests() => Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Path.Combine(folder, "config"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_reminder_clicked_while_the_app_is_minimised_brings_the_window_forward_on_the_time_lobby()
    {
        await using var desktop = await NotificationService.StartAsync();
        using var notifier = new SystemNotifier(folder, await FreedesktopNotifier.ConnectAsync(desktop.Address));
        using var mia = Device.Fresh();
        mia.Notifier = notifier;
        mia.SignIn(new TestAccount(mia.Household, "Mia").Settled());
        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask("Brush my teeth")], alarmMinute: HalfPastSeven);
        var (game, raised) = (mia.Game, 0);
        notifier.Tapped += notice => NoticeTaps.BringForward(game, () => Interlocked.Increment(ref raised), notice);
        var today = mia.Read(() => Clock.Today);

        // Without focus the app counts as minimised. 07:25 brings the early notice, and 07:30 the
        // one that is due.
        mia.SetFocus(false).MoveClockTo(today.AddMinutes(HalfPastSeven - 5));
        var early = await desktop.NextNoticeAsync(seen: 0);
        mia.MoveClockTo(today.AddMinutes(HalfPastSeven));
        var due = await desktop.NextNoticeAsync(seen: 1);
        Assert.Matches(@"^Mia, .+ \(Coming in 5 mins\)$", early.Body);
        Assert.All([early, due], notice => AssertCarriesTheIcon(notice.Image));

        desktop.Click(early.Id);
        mia.WaitUntil(() => raised == 1).WaitForScene(Constants.LANEK_TIMELOBBY_SCENE);
        mia.SetFocus(true);
        // The closing calls arrive over the bus some time after the focus has returned, so they
        // are awaited for up to five seconds.
        for (var waited = 0; desktop.Closed.Count < 2 && waited < 5000; waited += 10)
            await Task.Delay(10);
        Assert.Equal([early.Id, due.Id], desktop.Closed.Order());
        Assert.Equal(1, raised);

        // Nothing is left for the reminder agent, which the test does not start.
        mia.Do(() => MyPageSettingGroupControl.NotificationIsOn = false);
    }

    internal static void AssertCarriesTheIcon(Notice.Picture? image)
    {
        Assert.NotNull(image);
        Assert.Equal((NoticeIcon.Size, NoticeIcon.Size, NoticeIcon.Size * 4, true, 8, 4),
            (image.Width, image.Height, image.RowBytes, image.HasAlpha, image.BitsPerSample, image.Channels));
        Assert.Equal(NoticeIcon.Rgba, image.Pixels);
        // Every fourth byte is alpha. At least one pixel must be opaque, as an invisible icon
        // would pass the checks above.
        Assert.Contains(image.Pixels.Where((_, i) => i % 4 == 3), alpha => alpha == 255);
    }
}
