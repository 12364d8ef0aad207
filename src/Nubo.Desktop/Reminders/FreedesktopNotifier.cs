using Tmds.DBus.Protocol;

namespace Nubo.Desktop;

/// <summary>
/// The desktop notifications of Linux, spoken to over the session bus, with a default action so that a click on a notice
/// can open the app. Used by the reminder agent, which has no window and so no other way to hear of the click.
/// </summary>
sealed class FreedesktopNotifier(DBusConnection bus) : INotifier, IDisposable
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";

    // A click on the notice itself is its "default" action.
    static readonly string[] Actions = ["default", "Open Nubo"];

    readonly Dictionary<uint, LocalNotification> shown = [];
    IDisposable? listening, closing;

    /// <summary>Whether a notice is still on the screen, where a click can open the app.</summary>
    public bool IsShowingAny
    {
        get
        {
            lock (shown)
                return shown.Count > 0;
        }
    }

    /// <summary>A notice was clicked. Raised on a worker of the bus.</summary>
    public event Action<LocalNotification>? Tapped;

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

    public void Show(LocalNotification notice)
    {
        try
        {
            var id = bus.CallMethodAsync(NotifyMessage(notice), static (message, _) => message.GetBodyReader().ReadUInt32())
                .GetAwaiter().GetResult();
            lock (shown)
                shown[id] = notice;
        }
        catch (DBusExceptionBase failure)
        {
            Log.Warning($"A reminder could not be shown: {failure.Message}");
        }
    }

    public void RemoveShown()
    {
        lock (shown)
            shown.Clear();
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
        if (notice is not null && action == "default")
            Tapped?.Invoke(notice);
    }

    void OnClosed(uint id)
    {
        lock (shown)
            shown.Remove(id);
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
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["urgency"] = (byte)1 });
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
