namespace Nubo.App;

/// <summary>Schedules the system's notifications whenever the window loses the focus, and cancels them when it comes back.</summary>
public sealed partial class MgrAlarm : Singleton<MgrAlarm>
{
    const int NotifyBeforeTaskTimeCount = 2;
    const int NotifyBeforeTaskTimeMinutes = 5;

    static readonly TimeSpan Weekly = TimeSpan.FromDays(7);

    readonly record struct ANotification(int taskID, int alarmTime, DayOfWeek dayOfWeek, ERoutineType eRoutineType);

    public static bool IsLog => Cheat.Get("log notifications");

    public static int ConvertToAlarmTime(int hourIn24, int minute) => hourIn24 * 60 + minute;

    public static void Convert(int alarmTime, out int hourIn24, out int minute) => (hourIn24, minute) = Math.DivRem(alarmTime, 60);

    public static EDayOfWeekType ConvertEDayOfWeekType(DayOfWeek day) => (EDayOfWeekType)(((int)day + 6) % 7);

    public void Init_Notification() => CancelAllNotification();

    /// <summary>The app runs on without the focus, so a timer can start or stop after the notifications were set.</summary>
    public void RescheduleIfAway()
    {
        if (!Game.HasFocus)
            Reschedule();
    }

    public void CancelAllNotification()
    {
        LocalNotificationMan.CancelAll(true);
        if (IsLog)
            Log.Info("Cancelled All Notifications");
    }

    public void SetNotifications()
    {
        if (!MyPageSettingGroupControl.NotificationIsOn)
            return;

        var reminders = SetRoutineReminders();
        SetRunningTaskNotices();

        var evening = ConvertToAlarmTime(Constants.NOTIFICATION_ALARM_TIME_HOUR, Constants.NOTIFICATION_ALARM_TIME_MINUTE);
        foreach (var day in Enum.GetValues<DayOfWeek>().Except(reminders.Select(reminder => reminder.dayOfWeek)))
        {
            SetNotificationBySuitableSystem(
                GetTextNotificationEveryDay(), evening, ConvertEDayOfWeekType(day), Constants.NOTIFICATION_SOUND_LONG_TIME_NOT_USE_APP);
        }
    }

    /// <param name="sound">Not used: the system plays its own.</param>
    /// <param name="scene">What a tap on the notification opens; the app's usual start when null.</param>
    public void SetNotificationBySuitableSystem(string body, int startTime, EDayOfWeekType day, string sound, string? scene = null) =>
        SetNotificationByDefaultSystem(Constants.NOTIFICATION_TITLE, body, startTime, day, scene);

    /// <summary>A weekly notification, first at the next such minute of the day. The present minute counts as past.</summary>
    public void SetNotificationByDefaultSystem(string title, string body, int startTime, EDayOfWeekType day, string? scene = null) =>
        Set(title, body, NextFireTime(startTime, day), Weekly, scene);

    /// <summary>The next such minute of the day, on that weekday or on any. The present minute counts as past.</summary>
    public static DateTime NextFireTime(int startTime, EDayOfWeekType day)
    {
        var isDaily = day == EDayOfWeekType.EveryDay;
        var daysAhead = isDaily ? 0 : (day - ConvertEDayOfWeekType(Clock.Today.DayOfWeek) + 7) % 7;
        var fireTime = Clock.Today.AddDays(daysAhead).AddMinutes(startTime);
        return fireTime <= Clock.Now ? fireTime.AddDays(isDaily ? 1 : 7) : fireTime;
    }

    protected override void OnAppFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Reschedule();
            return;
        }
        // Moves the rotation on, so that a weekday does not always get the same text.
        GetTextNotificationEveryDay();
        CancelAllNotification();
    }

    protected override void OnAppQuit() => Reschedule();

    static void Set(string title, string body, DateTime fireTime, TimeSpan repeat = default, string? scene = null) =>
        LocalNotificationMan.Set(
            title, body, fireTime, repeat, default, Constants.NOTIFICATION_ANDROID_LARGE_ICON, scene: scene);

    static void SetRunningTaskNotices()
    {
        if (!PlayTaskControl_TaskPlay.GetTaskNotification(out var taskName, out var timeUp, out var minuteBefore))
            return;
        Set(Constants.NOTIFICATION_TITLE, "Time's Up! ⭐ " + taskName, timeUp, scene: Constants.LANEK_TIMELOBBY_SCENE);
        if (minuteBefore is { } prepare)
        {
            Set(Constants.NOTIFICATION_TITLE, "Let's prepare for completing our task! ⭐ " + taskName, prepare,
                scene: Constants.LANEK_TIMELOBBY_SCENE);
        }
    }

    void Reschedule()
    {
        CancelAllNotification();
        SetNotifications();
    }

    HashSet<ANotification> SetRoutineReminders()
    {
        HashSet<ANotification> reminders = [];
        foreach (var day in RoutineReminders.Week)
        {
            foreach (var routine in day.RoutineDataOfDay)
            {
                var due = NextFireTime(routine.AlarmTime, ConvertEDayOfWeekType(day.DayOfWeek));
                if (routine.TaskToAnnounce(due) is not { } task)
                    continue;
                var reminder = new ANotification(task.TaskId, routine.AlarmTime, day.DayOfWeek, routine.RoutineType);
                if (reminders.Add(reminder))
                    SetRoutineReminder(reminder, task.TaskName);
                else if (IsLog)
                    Log.Info($"[Notification DUPLICATED & will be ignored] {reminder}");
            }
        }
        return reminders;
    }

    void SetRoutineReminder(ANotification reminder, string taskName)
    {
        var body = GetBodyText(reminder.taskID, reminder.eRoutineType, taskName);
        for (var i = 0; i < NotifyBeforeTaskTimeCount; i++)
        {
            var lead = i * NotifyBeforeTaskTimeMinutes;
            SetNotificationBySuitableSystem(
                lead == 0 ? body : $"{body} (Coming in {lead} mins)", reminder.alarmTime - lead,
                ConvertEDayOfWeekType(reminder.dayOfWeek), Constants.NOTIFICATION_SOUND_UP_COMING_TASK, Constants.LANEK_TIMELOBBY_SCENE);
        }
    }
}
