using Tmds.DBus.Protocol;

namespace Nubo.Desktop;

/// <summary>
/// The desktop notifications of Linux, spoken to over the session bus, with a default action so that a click on a notice is
/// heard: the reminder agent, which has no window, then starts the app, and the running app comes forward.
/// </summary>
sealed class FreedesktopNotifier(DBusConnection bus) : INotifier, IDisposable
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";

    // A click on the notice itself is its "default" action.
    static readonly string[] Actions = ["default", "Open Nubo"];

    readonly Dictionary<uint, LocalNotification> shown = [];
    int sending, removals;
    IDisposable? listening, closing;

    /// <summary>Whether a notice is still on the screen, where a click can open the app.</summary>
    public bool IsShowingAny
    {
        get
        {
            lock (shown)
                return shown.Count > 0 || sending > 0;
        }
    }

    /// <summary>A notice was clicked. Raised on a worker of the bus.</summary>
    public event Action<LocalNotification>? Tapped;

    /// <summary>The session bus's notifications, or null on another system or where the bus cannot be reached.</summary>
    public static FreedesktopNotifier? TryConnect()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return ConnectAsync().GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is DBusExceptionBase or InvalidOperationException)
        {
            Log.Warning($"The session bus cannot be reached, so a click on a notice cannot open the app: {failure.Message}");
            return null;
        }
    }

    public static async Task<FreedesktopNotifier> ConnectAsync(string? address = null)
    {
        var bus = new DBusConnection(address ?? DBusAddress.Session ?? throw new InvalidOperationException("No session bus is set."));
        try
        {
            await bus.ConnectAsync();
            var notifier = new FreedesktopNotifier(bus);
            notifier.closing = await bus.AddMatchAsync(
                new MatchRule { Type = MessageType.Signal, Interface = Service, Member = "NotificationClosed", Path = ObjectPath },
                static (message, _) => message.GetBodyReader().ReadUInt32(),
                notification =>
                {
                    if (notification.HasValue)
                        notifier.OnClosed(notification.Value);
                },
                emitOnCapturedContext: false);
            notifier.listening = await bus.AddMatchAsync(
                new MatchRule { Type = MessageType.Signal, Interface = Service, Member = "ActionInvoked", Path = ObjectPath },
                static (message, _) =>
                {
                    var reader = message.GetBodyReader();
                    return (Id: reader.ReadUInt32(), Action: reader.ReadString());
                },
                notification =>
                {
                    if (notification.HasValue)
                        notifier.OnActionInvoked(notification.Value.Id, notification.Value.Action);
                },
                emitOnCapturedContext: false);
            return notifier;
        }
        catch
        {
            bus.Dispose();
            throw;
        }
    }

    /// <summary>Sends the notice without waiting: a desktop that is slow to answer holds up no frame.</summary>
    public void Show(LocalNotification notice)
    {
        int removals;
        lock (shown)
            (removals, sending) = (this.removals, sending + 1);
        _ = NotifyAsync(notice, removals);
    }

    public void RemoveShown()
    {
        uint[] ids;
        lock (shown)
        {
            ids = [.. shown.Keys];
            shown.Clear();
            removals++;
        }
        foreach (var id in ids)
            _ = CloseAsync(id);
    }

    public void HandOver(IReadOnlyList<LocalNotification> scheduled) { }

    public void Dispose()
    {
        listening?.Dispose();
        closing?.Dispose();
        bus.Dispose();
    }

    void OnActionInvoked(uint id, string action)
    {
        LocalNotification? notice;
        lock (shown)
            shown.Remove(id, out notice);
        if (notice is null || action != "default")
            return;
        // Not every desktop takes a notice away once it has been clicked.
        _ = CloseAsync(id);
        Tapped?.Invoke(notice);
    }

    void OnClosed(uint id)
    {
        lock (shown)
            shown.Remove(id);
    }

    async Task NotifyAsync(LocalNotification notice, int removalsBefore)
    {
        uint? id = null;
        var isRemoved = false;
        try
        {
            id = await bus.CallMethodAsync(NotifyMessage(notice), static (message, _) => message.GetBodyReader().ReadUInt32())
                .ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is DBusExceptionBase or ObjectDisposedException)
        {
            Log.Warning($"A notice could not be shown: {failure.Message}");
        }
        finally
        {
            lock (shown)
            {
                sending--;
                isRemoved = removals != removalsBefore;
                if (id is { } shownId && !isRemoved)
                    shown[shownId] = notice;
            }
        }
        // The notices were taken away while this one was on its way.
        if (id is { } lateId && isRemoved)
            await CloseAsync(lateId).ConfigureAwait(false);
    }

    async Task CloseAsync(uint id)
    {
        try
        {
            await bus.CallMethodAsync(CloseMessage(id)).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is DBusExceptionBase or ObjectDisposedException)
        {
            Log.Info($"A notice could not be taken away: {failure.Message}");
        }
    }

    MessageBuffer CloseMessage(uint id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    MessageBuffer NotifyMessage(LocalNotification notice)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString("Nubo");
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(notice.Title);
        writer.WriteString(notice.Body);
        writer.WriteArray(Actions);
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["urgency"] = (byte)1, ["image-data"] = IconData() });
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    // Width, height, bytes per row, alpha, bits per sample, samples per pixel, pixels.
    static VariantValue IconData() => VariantValue.Struct(
        NoticeIcon.Size, NoticeIcon.Size, NoticeIcon.Size * 4, true, 8, 4, VariantValue.Array(NoticeIcon.Rgba));
}
