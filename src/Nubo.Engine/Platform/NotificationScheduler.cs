namespace Nubo.Engine;

/// <summary>A notice for a local time. With a positive <paramref name="Repeat"/> it comes again at that interval.</summary>
public sealed record LocalNotification(string Title, string Body, DateTime FireTime, TimeSpan Repeat = default)
{
    public string Channel { get; init; } = "";

    /// <summary>An alarm belongs to the device's clock, so cancelling the app's notices spares it.</summary>
    public bool IsAlarm { get; init; }

    /// <summary>The scene that a tap on the notice opens, or null for the app's usual start.</summary>
    public string? Scene { get; init; }

    // Wishes for its looks. The desktop shows every notice in its own style, with the app's icon.
    public Color Accent { get; init; }
    public string? LargeIcon { get; init; }
    public string? SmallIcon { get; init; }
}

/// <summary>A kind of notice, as a system that sorts them by kind presents it to the user.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, bool IsImportant);

/// <summary>Shows system notifications at their time, for as long as the game runs, and then hands the rest over.</summary>
public sealed class NotificationScheduler(INotifier notifier)
{
    /// <summary>A notice that the machine slept through by more than this is no use any more.</summary>
    static readonly TimeSpan LongestDelay = TimeSpan.FromMinutes(10);

    readonly List<LocalNotification> scheduled = [];
    int lastId;

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;
    public List<NotificationChannel> Channels { get; } = [];

    public int Schedule(LocalNotification notification)
    {
        scheduled.Add(notification);
        return ++lastId;
    }

    public void CancelAll() => scheduled.RemoveAll(notification => !notification.IsAlarm);
    public void RemoveShown() => notifier.RemoveShown();

    internal void ShowDue() => ShowDue(Clock.Now);

    internal void HandOver() => notifier.HandOver([.. scheduled]);

    /// <summary>Shows what is due by <paramref name="now"/>, a local time, and moves repeating notices on to their next time.</summary>
    public void ShowDue(DateTime now)
    {
        if (scheduled.Count == 0)
            return;
        foreach (var due in scheduled.FindAll(notification => notification.FireTime <= now))
        {
            scheduled.Remove(due);
            var latest = due.FireTime;
            if (due.Repeat > TimeSpan.Zero)
            {
                latest += due.Repeat * Math.Floor((now - latest) / due.Repeat);
                scheduled.Add(due with { FireTime = latest + due.Repeat });
            }
            if (now - latest <= LongestDelay)
                notifier.Show(due with { FireTime = latest });
        }
    }
}
