namespace Nubo.App.Vantrel;

/// <summary>The app's only door to the device's notifications.</summary>
public static class LocalNotificationMan
{
    public const string CHANEL_ID = "channel_id";

    static readonly PerGame<bool> inited = new();

    static NotificationScheduler Service => Game.Current.Notifications;

    public static void Init()
    {
        if (inited.Value)
            return;
        inited.Value = true;
        Service.Channels.Add(new(CHANEL_ID, "Default Channel", "Generic notifications", IsImportant: true));
    }

    /// <summary>
    /// Schedules a notification for a local time and returns its id. It repeats only when the interval is positive. A tap on it opens
    /// <paramref name="scene"/>, when one is given.
    /// </summary>
    public static int Set(
        string title, string msg, DateTime fireTime, TimeSpan repeatInterval, Color color, string largeIcon, string? smallIcon = null,
        string? scene = null)
    {
        Init();
        return Service.Schedule(new(title, msg, fireTime, repeatInterval > TimeSpan.Zero ? repeatInterval : default)
        {
            Channel = CHANEL_ID,
            Accent = color,
            LargeIcon = largeIcon,
            SmallIcon = smallIcon,
            Scene = scene,
        });
    }

    public static void CancelAll(bool clearShownNotifications)
    {
        Service.CancelAll();
        if (clearShownNotifications)
            Service.RemoveShown();
    }
}
