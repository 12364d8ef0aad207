using System.Diagnostics;
using Nubo.Engine;
using Tmds.DBus.Protocol;

namespace Nubo.Desktop.Tests;

/// <summary>
/// A session bus of the test's own, with a stand-in for the desktop's notification service on it: it takes notices as a
/// notification daemon does, and can click one.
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
    readonly List<(uint Id, string Summary, string Body)> notices = [];

    NotificationService(Process daemon, string config, string address)
    {
        (this.daemon, this.config, Address) = (daemon, config, address);
        connection = new DBusConnection(address);
    }

    public string Address { get; }

    public string Path => "/org/freedesktop/Notifications";
    public bool HandlesChildPaths => false;

    public IReadOnlyList<(uint Id, string Summary, string Body)> Notices
    {
        get
        {
            lock (notices)
                return [.. notices];
        }
    }

    public static async Task<NotificationService> StartAsync()
    {
        var config = System.IO.Path.GetTempFileName();
        AtomicFile.WriteText(config, BusConfig);
        var start = new ProcessStartInfo("dbus-daemon", ["--config-file=" + config, "--nofork", "--print-address=1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var daemon = Process.Start(start)!;
        daemon.BeginErrorReadLine();
        var service = new NotificationService(daemon, config, (await daemon.StandardOutput.ReadLineAsync())!.Trim());
        await service.connection.ConnectAsync();
        service.connection.AddMethodHandler(service);
        await service.connection.RequestNameAsync(Name);
        return service;
    }

    public async Task<(uint Id, string Summary, string Body)> NextNoticeAsync(int seen)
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
        writer.WriteSignalHeader(null, Path, Name, "ActionInvoked", "us");
        writer.WriteUInt32(id);
        writer.WriteString("default");
        connection.TrySendMessage(writer.CreateMessage());
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.MemberAsString != "Notify")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        var reader = request.GetBodyReader();
        var (_, _, _) = (reader.ReadString(), reader.ReadUInt32(), reader.ReadString());
        var (summary, body) = (reader.ReadString(), reader.ReadString());
        uint id;
        lock (notices)
            notices.Add((id = (uint)notices.Count + 1, summary, body));
        using var writer = context.CreateReplyWriter("u");
        writer.WriteUInt32(id);
        context.Reply(writer.CreateMessage());
        return ValueTask.CompletedTask;
    }

    public async ValueTask DisposeAsync()
    {
        connection.Dispose();
        daemon.Kill();
        await daemon.WaitForExitAsync();
        daemon.Dispose();
        File.Delete(config);
    }
}
