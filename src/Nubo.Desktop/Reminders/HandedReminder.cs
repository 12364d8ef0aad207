namespace Nubo.Desktop;

/// <summary>One notice that the app left scheduled when it closed, as the reminder agent's file keeps it.</summary>
sealed class HandedReminder
{
    public string Title = "";
    public string Body = "";

    /// <summary>A local time, as the app scheduled it: a reminder at 07:30 stays at 07:30 across a change of daylight saving.</summary>
    public DateTime FireTime;

    public TimeSpan Repeat;
    public string Scene = "";

    public static HandedReminder From(LocalNotification notice) => new()
    {
        Title = notice.Title,
        Body = notice.Body,
        FireTime = DateTime.SpecifyKind(notice.FireTime, DateTimeKind.Unspecified),
        Repeat = notice.Repeat,
        Scene = notice.Scene ?? "",
    };

    public LocalNotification ToNotice() => new(Title, Body, FireTime, Repeat) { Scene = Scene is "" ? null : Scene };
}
