namespace Nubo.App;

/// <summary>A developer's aid that sets an alarm for the time on the clipboard, by the names that Android's clock app goes by.</summary>
public sealed class AlarmClock : Component
{
    public const string ACTION_SET_ALARM = "android.intent.action.SET_ALARM";
    public const string EXTRA_HOUR = "android.intent.extra.alarm.HOUR";
    public const string EXTRA_MINUTES = "android.intent.extra.alarm.MINUTES";
    public const string EXTRA_MESSAGE = "android.intent.extra.alarm.MESSAGE";
    public const string EXTRA_SKIP_UI = "android.intent.extra.alarm.SKIP_UI";

    /// <summary>When the alarm will ring, or null if the clipboard holds no time of day.</summary>
    public DateTime? CreateAlarm()
    {
        if (Utilities.SplitPositiveIntNumbersInString(Utilities.Clipboard) is not [< 24 and var hour, < 60 and var minute, ..])
        {
            Log.Info("No alarm was set: the clipboard holds no hour and minute.");
            return null;
        }

        Log.Info($"Alarm hour: {hour}, minute: {minute}");
        return new Intent(ACTION_SET_ALARM)
        {
            Extras = { [EXTRA_MESSAGE] = "Alarm Test", [EXTRA_HOUR] = hour, [EXTRA_SKIP_UI] = true, [EXTRA_MINUTES] = minute },
        }.Start();
    }

    public void OnClick() { }
}
