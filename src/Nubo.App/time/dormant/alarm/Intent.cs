namespace Nubo.App;

/// <summary>A request to another app of the device. A desktop has no clock app to ask, so an alarm becomes a notification.</summary>
sealed class Intent(string action)
{
    public Dictionary<string, object> Extras { get; } = [];

    /// <summary>Returns when the alarm will ring: the next time that the clock shows its hour and minute.</summary>
    public DateTime Start()
    {
        if (action != AlarmClock.ACTION_SET_ALARM)
            throw new NotSupportedException($"Nothing here takes \"{action}\".");

        var time = Clock.Today.AddHours((int)Extras[AlarmClock.EXTRA_HOUR]).AddMinutes((int)Extras[AlarmClock.EXTRA_MINUTES]);
        if (time <= Clock.Now)
            time = time.AddDays(1);
        Game.Current.Notifications.Schedule(
            new(Constants.NOTIFICATION_TITLE, (string)Extras[AlarmClock.EXTRA_MESSAGE], time) { IsAlarm = true });
        return time;
    }
}
