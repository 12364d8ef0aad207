/*
 * Runs a private D-Bus daemon and answers on it under the name of the desktop's notification
 * service, so the tests can see which notices a sender really puts on the bus. StartAsync brings
 * up the daemon, the connection, the handler and the name in that order. HandleMethodAsync then
 * records the incoming calls, while the tests read copies through Notices and Closed or wait in
 * NextNoticeAsync. Click sends a signal the other way.
 */
using System.Diagnostics;
using Nubo.Engine;
using Tmds.DBus.Protocol;

namespace Nubo.Desktop.Tests;

/// <summary>
/// A session bus of the test's own, with a stand-in for the desktop's notification service on it: it takes notices as a
/// notification daemon does, closes them when asked, and can click one.
/// </summary>
sealed class NotificationService : IPathMethodHandler, IAsyncDisposable
{
    const string Name = "org.freedesktop.Notifications";

    // The bus of a desktop session, less its service activation: nothing but this stand-in may answer.
    const string BusConfig = """
        <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
          "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
        <busconfig>
          <type>session</type>
          <listen>unix:tmpdir=/tmp</listen>
          <policy context="default"><allow send_destination="*"/><allow receive_sender="*"/><allow own="*"/></policy>
        </busconfig>
        """;

    readonly Process daemon;
    readonly string config;
    readonly DBusConnection connection;
    /// <summary>
    /// This list is also the lock for both lists, as calls from the bus and reads by the test can
    /// come from different threads.
    /// </summary>
    readonly List<Notice> notices = [];
    readonly List<uint> closed = [];

    /// <summary>
    /// Only creates the connection; StartAsync has to connect it before the service is of use.
    /// </summary>
    NotificationService(Process daemon, string config, string address)
    {
        (this.daemon, this.config, Address) = (daemon, config, address);
        connection = new DBusConnection(address);
    }

    public string Address { get; }

    public string Path => "/org/freedesktop/Notifications";
    public bool HandlesChildPaths => false;

    public IReadOnlyList<Notice> Notices
    {
        get
        {
            lock (notices)
                return [.. notices];
        }
    }

    /// <summary>The notices that their sender took away.</summary>
    public IReadOnlyList<uint> Closed
    {
        get
        {
            lock (notices)
                return [.. closed];
        }
    }

    public static async Task<NotificationService> StartAsync()
    {
        var config = System.IO.Path.GetTempFileName();
        AtomicFile.WriteText(config, BusConfig);
        // With --nofork the started process is the daemon itself, so killing it ends the bus.
        // --print-address=1 writes the address to standard output.
        var start = new ProcessStartInfo("dbus-daemon", ["--config-file=" + config, "--nofork", "--print-address=1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var daemon = Process.Start(start)!;
        // Drains the error output, as a full pipe would block the daemon.
        daemon.BeginErrorReadLine();
        // The address line also tells that the bus is ready. If the daemon ends without printing
        // one, this throws.
        var service = new NotificationService(daemon, config, (await daemon.StandardOutput.ReadLineAsync())!.Trim());
        await service.connection.ConnectAsync();
        // The handler goes in before the name is taken, so no call to the name can find it
        // missing.
        service.connection.AddMethodHandler(service);
        await service.connection.RequestNameAsync(Name);
        return service;
    }

    /// <summary>
    /// Waits for the notice at index seen, so 0 means the first one and 1 the second. Fails after
    /// about ten seconds.
    /// </summary>
    public async Task<Notice> NextNoticeAsync(int seen)
    {
        for (var waited = 0; Notices.Count <= seen; waited += 10)
        {
            Assert.True(waited < 10_000, "No notice came.");
            await Task.Delay(10);
        }
        return Notices[seen];
    }

    /// <summary>A click on the notice itself, as a notification daemon reports it.</summary>
    public void Click(uint id)
    {
        using var writer = connection.GetMessageWriter();
        // A null destination broadcasts the signal. Its body is the notice's id and an action key,
        // where default stands for a click on the notice itself.
        writer.WriteSignalHeader(null, Path, Name, "ActionInvoked", "us");
        writer.WriteUInt32(id);
        writer.WriteString("default");
        connection.TrySendMessage(writer.CreateMessage());
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        var reader = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "Notify":
                // The body can only be read in order, so the values that are not needed are read
                // and dropped to reach the summary, the text and the hints.
                var (_, _, _) = (reader.ReadString(), reader.ReadUInt32(), reader.ReadString());
                var (summary, body, _) = (reader.ReadString(), reader.ReadString(), reader.ReadArrayOfString());
                var image = reader.ReadDictionaryOfStringToVariantValue().TryGetValue("image-data", out var data) ? Notice.Picture.From(data) : null;
                uint id;
                lock (notices)
                    notices.Add(new(id = (uint)notices.Count + 1, summary, body, image));
                using (var writer = context.CreateReplyWriter("u"))
                {
                    writer.WriteUInt32(id);
                    context.Reply(writer.CreateMessage());
                }
                break;
            case "CloseNotification":
                lock (notices)
                    closed.Add(reader.ReadUInt32());
                using (var writer = context.CreateReplyWriter(null))
                    context.Reply(writer.CreateMessage());
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    public async ValueTask DisposeAsync()
    {
        // The connection closes before its bus is killed, and the configuration file goes last,
        // when the daemon has ended.
        connection.Dispose();
        daemon.Kill();
        await daemon.WaitForExitAsync();
        daemon.Dispose();
        File.Delete(config);
    }
}
