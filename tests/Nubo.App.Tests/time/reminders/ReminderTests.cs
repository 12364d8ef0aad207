/*
 * Checks how a routine's alarm reaches the player: as notifications scheduled when the window
 * loses the focus, and as toasts inside the app while it has it. Tests set an alarm with
 * WithAlarm, move the clock with At, and read either the scheduled list, the notifications the
 * platform has shown, or the screen. The schedule is built on losing the focus and emptied on
 * regaining it, so a changed setting shows only after the next loss of focus.
 */
namespace Nubo.App.Tests;

public sealed class ReminderTests : PlayTest
{
    /// <summary>
    /// Alarms are minutes after midnight: 7 × 60 + 30.
    /// </summary>
    const int HalfPastSeven = 450;

    IReadOnlyList<LocalNotification> Scheduled => mia.Game.Notifications.Scheduled;

    [Fact]
    public void Without_the_focus_a_routine_notifies_five_minutes_before_and_when_it_is_due()
    {
        WithAlarm(HalfPastSeven).SetFocus(false);

        Assert.False(At(7, 25).Sees("A task is coming"));
        At(7, 30);

        // Exactly two notifications came, and the early one is the due text with the advance
        // notice added at its end.
        Assert.Collection(mia.Platform.Notifications,
            early => Assert.Matches(@"^Mia, .+ \(Coming in 5 mins\)$", early.Body),
            due => Assert.StartsWith(due.Body, mia.Platform.Notifications[0].Body));
        mia.SetFocus(true);
        Assert.Empty(Scheduled);
    }

    [Theory]
    [InlineData(DayOfWeek.Tuesday, HalfPastSeven, "03-10 07:30", "03-10 07:25")]
    [InlineData(DayOfWeek.Tuesday, 420, "03-17 07:00", "03-17 06:55")]
    [InlineData(DayOfWeek.Sunday, HalfPastSeven, "03-15 07:30", "03-15 07:25")]
    [InlineData(DayOfWeek.Wednesday, 3, "03-11 00:03", "03-10 23:58")]
    public void Reminders_start_at_their_next_weekday_and_the_other_days_get_a_friendly_text(
        DayOfWeek day, int alarm, string due, string early)
    {
        WithAlarm(alarm, day).SetFocus(false);

        Assert.Equal([due, early], Scheduled.Take(2).Select(notice => $"{notice.FireTime:MM-dd HH:mm}"));
        // After the two reminders comes one friendly text for each of the six other weekdays, in
        // order from Sunday.
        Assert.Equal(Enum.GetValues<DayOfWeek>().Except([day]), Scheduled.Skip(2).Select(notice => notice.FireTime.DayOfWeek));
        Assert.Equal("I'm believing in you, Mia!", Scheduled[4].Body);
        Assert.All(Scheduled, notice => Assert.Equal(TimeSpan.FromDays(7), notice.Repeat));
    }

    [Fact]
    public void Own_tasks_are_reminded_too_and_the_switch_silences_everything()
    {
        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask("Juggle")], alarmMinute: HalfPastSeven).SetFocus(false);
        // The two at 7 are the reminders for 07:30 and 07:25; the six at 19 are the friendly texts
        // of the other days.
        Assert.Equal([7, 7, 19, 19, 19, 19, 19, 19], Scheduled.Select(notice => notice.FireTime.Hour));
        Assert.Equal("Mia, Let's start morning routine!", Scheduled[0].Body);

        mia.SetFocus(true).Do(() => MyPageSettingGroupControl.NotificationIsOn = false).SetFocus(false);

        Assert.Empty(Scheduled);
    }

    [Fact]
    public void A_tapped_reminder_opens_the_time_lobby_from_another_screen_but_not_over_a_task_being_played()
    {
        mia.Previewing().PlayUntil(1).Do(() => NuboApp.OpenFromNotice(Lobby)).Settle();
        Assert.Equal(Constants.LANEK_TIMEPLAY_SCENE, mia.SceneName);

        mia.Open(Constants.LANEK_LOBBY_SCENE).Settle().Do(() => NuboApp.OpenFromNotice(Lobby)).WaitForScene(Lobby);
    }

    [Fact]
    public void Time_up_comes_once_at_the_real_time_and_only_while_the_timer_runs()
    {
        At(23, 57).Previewing().SetFocus(false).PlayUntil(1);

        // Weekly reminders carry a repeat interval, so filtering on none leaves the one-off
        // notices of the running timer.
        var notices = Scheduled.Where(notice => notice.Repeat == default).Select(notice => $"{notice.FireTime:dd HH:mm:ss} {notice.Body}");
        // Five minutes from 23:57 end at 00:02 on the next day, with the warning one minute
        // earlier.
        Assert.Equal(
            ["11 00:02:00 Time's Up! ⭐ Brush my teeth", "11 00:01:00 Let's prepare for completing our task! ⭐ Brush my teeth"],
            notices);

        // The focus has to return for the pause and leave again, so that the schedule is rebuilt
        // while the timer stands still.
        mia.SetFocus(true).Tap("Pause").Confirm("Pause").WaitFor("Taking a break").SetFocus(false);
        Assert.DoesNotContain(Scheduled, notice => notice.Body.Contains('⭐'));
    }

    [Theory]
    [InlineData(25, "(In 5 minutes)")]
    [InlineData(29, "(In 1 minute)")]
    public void With_the_focus_a_routine_toasts_once_before_and_once_when_it_is_due(int firstMinute, string advance)
    {
        WithAlarm(HalfPastSeven);
        Assert.False(At(7, 24).Sees("Brush my teeth"));

        At(7, firstMinute).WaitFor($"A task is coming: Brush my teeth! {advance}").WaitUntilGone("Brush my teeth");
        // The advance toast was already shown, so the minutes left until the alarm bring no second
        // one.
        Assert.False(At(7, 29, second: 30).Sees("Brush my teeth"));
        At(7, 30).WaitFor("It's 07 : 30 AM! Brush my teeth!").WaitUntilGone("Brush my teeth");
        Assert.False(At(7, 30, second: 30).Sees("Brush my teeth"));
        Assert.Empty(mia.Platform.Notifications);
    }

    [Fact]
    public void What_was_finished_last_week_is_announced_again()
    {
        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask("Stretch")], alarmMinute: HalfPastSeven).OnRoutineBoard();
        mia.Tap("Pass task").Confirm("Yes").Settle().Open(Constants.LANEK_SHOP_SCENE);
        Assert.False(At(7, 25).Sees("A task is coming"));

        // The clock stands at 07:25, so seven days on it is the same weekday and minute, in a week
        // where the task is open again.
        mia.MoveClock(TimeSpan.FromDays(7)).WaitFor("A task is coming: Stretch!");
    }

    [Fact]
    public void Tapping_the_toast_plays_todays_task_whichever_weekday_is_selected()
    {
        // Friday gets a routine of one task, so the count 1/2 below can only come from today's
        // routine of two.
        WithAlarm(HalfPastSeven).WithRoutine(ERoutineType.Morning, [mia.NewTask("Get dressed")], DayOfWeek.Friday);
        mia.OnRoutineBoard().Tap("Friday").Settle();

        At(7, 25).Tap("A task is coming: Brush my teeth! (In 5 minutes)").WaitFor("Get ready!");

        AssertSees("5 minutes", "1/2");
    }

    [Fact]
    public void A_guest_is_cheered_on_without_a_blank_where_the_name_goes()
    {
        using var guest = Device.Launched(Lobby).SetFocus(false);

        var texts = guest.Game.Notifications.Scheduled.Select(notice => notice.Body).ToList();
        // Without a routine each of the seven weekdays gets a friendly text.
        Assert.Equal(7, texts.Count);
        Assert.Contains("I'm believing in you!", texts);
        // Rejects a placeholder left in place, and the traces of an empty name: a comma or a space
        // before the closing mark, or a space at the start.
        Assert.All(texts, text => Assert.DoesNotMatch(@"\{name\}|,\s*[!?]|\s[!?]|^\s", text));
    }

    Device WithAlarm(int minute, DayOfWeek? day = null) =>
        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask("Brush my teeth"), mia.NewTask("Get dressed")], day, minute);

    // Then long enough for a poll, and for its toast to slide in.
    Device At(int hour, int minute, int second = 0) =>
        mia.MoveClockTo(Household.DefaultStart.Date + new TimeSpan(hour, minute, second)).Wait(2.5);
}
