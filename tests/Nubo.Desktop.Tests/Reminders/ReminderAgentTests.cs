/*
 * Tests the agent that shows reminders while the app is closed. ScheduledAtQuit lets a real app
 * quit and returns what it leaves behind, HandOver stores that and starts an agent, and RunAsync
 * works through it on a fake clock that the tests advance. The start itself is replaced by a
 * counter, so no process is launched and the test runs the agent in its own process.
 */
using Nubo.App;
using Nubo.Engine;
using Microsoft.Extensions.Time.Testing;
using Nubo.Testing;

namespace Nubo.Desktop.Tests;

public sealed class ReminderAgentTests : IDisposable
{
    const int HalfPastSeven = 450;

    static readonly AppCommand App = new("/opt/nubo/Nubo", []);

    /// <summary>
    /// The space and the dollar sign are there to test the quoting of this path in the autostart
    /// entry.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("nubo reminders $HOME ").FullName;
    readonly FakeTimeProvider time = new();
    readonly CancellationTokenSource stop = new();
    int agentsStarted;

    public ReminderAgentTests() => Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Path.Combine(folder, "config"));

    public void Dispose()
    {
        // Ends an agent that is still running before its folder is deleted.
        stop.Cancel();
        stop.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_reminder_left_when_the_app_quits_shows_at_its_time_and_a_click_opens_the_time_lobby()
    {
        var scheduled = ScheduledAtQuit(notificationsOn: true);
        ReminderAgent.HandOver(folder, scheduled, App, _ => agentsStarted++);

        Assert.Equal(1, agentsStarted);
        // In the entry a dollar sign needs two backslashes: one quotes it within the argument, and
        // the other escapes that backslash in the file.
        Assert.Contains(
            $"""Exec="/opt/nubo/Nubo" "--reminders" "--data-dir" "{folder.Replace("$", @"\\$")}"{'\n'}""",
            File.ReadAllText(AutoStart.DesktopEntry(folder)));

        await using var desktop = await NotificationService.StartAsync();
        using var notifier = await FreedesktopNotifier.ConnectAsync(desktop.Address);
        LocalNotification? opened = null;
        notifier.Tapped += notice => opened = notice;
        var agent = new ReminderAgent(folder, time, notifier).RunAsync(stop.Token);

        // The app quit at 07:00, so this is 07:24, a minute before the early notice. The delay is
        // in real time and gives a notice sent too soon the chance to arrive.
        time.Advance(TimeSpan.FromMinutes(24));
        await Task.Delay(200);
        Assert.Empty(desktop.Notices);
        time.Advance(TimeSpan.FromMinutes(1));
        var early = await desktop.NextNoticeAsync(seen: 0);
        Assert.Matches(@"^Mia, .+ \(Coming in 5 mins\)$", early.Body);
        AppNoticeTests.AssertCarriesTheIcon(early.Image);

        desktop.Click(early.Id);
        for (var waited = 0; opened is null && waited < 5000; waited += 10)
            await Task.Delay(10);
        Assert.Equal(Constants.LANEK_TIMELOBBY_SCENE, opened?.Scene);

        time.Advance(TimeSpan.FromMinutes(5));
        // The second notice, at 07:30, has the text of the early one without the ending about the
        // five minutes.
        Assert.StartsWith((await desktop.NextNoticeAsync(seen: 1)).Body, early.Body);
        Assert.False(agent.IsCompleted);
    }

    [Fact]
    public async Task Starting_the_app_ends_the_agent_and_turning_notifications_off_leaves_it_nothing()
    {
        ReminderAgent.HandOver(folder, ScheduledAtQuit(notificationsOn: true), App, _ => agentsStarted++);
        var agent = new ReminderAgent(folder, time, new MemoryPlatform()).RunAsync(stop.Token);

        ReminderAgent.Withdraw(folder);
        // The agent runs on the fake clock, so time has to move before it can find its schedule
        // gone. The wait below is in real time and fails the test if it does not end.
        time.Advance(TimeSpan.FromMinutes(1));
        await agent.WaitAsync(TimeSpan.FromSeconds(10));

        ReminderAgent.HandOver(folder, ScheduledAtQuit(notificationsOn: false), App, _ => agentsStarted++);
        Assert.False(File.Exists(Path.Combine(folder, ReminderAgent.ScheduleName)));
        Assert.False(File.Exists(AutoStart.DesktopEntry(folder)));
        // Still the one start from the first HandOver: an empty schedule starts no agent.
        Assert.Equal(1, agentsStarted);
    }

    /// <summary>What Mia's app, with a morning routine at 07:30, leaves scheduled when it quits at 07:00.</summary>
    IReadOnlyList<LocalNotification> ScheduledAtQuit(bool notificationsOn)
    {
        var mia = Device.SignedIn("Mia", stars: 0, scene: Device.EmptyScene);
        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask("Brush my teeth")], alarmMinute: HalfPastSeven)
            .Do(() => MyPageSettingGroupControl.NotificationIsOn = notificationsOn);
        time.SetLocalTimeZone(mia.Household.Clock.LocalTimeZone);
        // The fake clock throws when it is set back. On a second call in one test it may already
        // be ahead of the new household's clock, and then it stays as it is.
        if (time.GetUtcNow() < mia.Household.Clock.GetUtcNow())
            time.SetUtcNow(mia.Household.Clock.GetUtcNow());
        // Disposing the device is the quitting of the app, so HandedOver is read only afterwards.
        mia.Dispose();
        return mia.Platform.HandedOver;
    }
}
