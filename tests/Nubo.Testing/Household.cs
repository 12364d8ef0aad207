using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Time.Testing;
using Nubo.Server;

namespace Nubo.Testing;

/// <summary>One test's world: a clock, a real server on loopback, and the devices that share them. All devices step together.</summary>
public sealed class Household : IDisposable
{
    public const double FrameSeconds = 1.0 / 30;

    /// <summary>A Tuesday morning.</summary>
    public static readonly DateTime DefaultStart = new(2026, 3, 10, 7, 0, 0);

    readonly List<Device> devices = [];
    readonly IConfiguration serverSettings;
    readonly TimeProvider serverClock;
    NuboServer? server;

    // Tests block their threads while the server answers on the pool.
    static Household() => ThreadPool.SetMinThreads(64, 64);

    public Household(
        DateTime? start = null, string culture = "en-US", TimeZoneInfo? zone = null, Dictionary<string, string?>? serverSettings = null,
        TimeZoneInfo? serverZone = null)
    {
        zone ??= TimeZoneInfo.Utc;
        Clock = new(TimeZoneInfo.ConvertTimeToUtc(start ?? DefaultStart, zone));
        Clock.SetLocalTimeZone(zone);
        serverClock = serverZone is null ? Clock : new ClockInZone(Clock, serverZone);
        Culture = CultureInfo.GetCultureInfo(culture);
        this.serverSettings = new ConfigurationBuilder().AddInMemoryCollection(serverSettings).Build();
        ServerAddress = StartServer("http://127.0.0.1:0");
    }

    public FakeTimeProvider Clock { get; }
    public CultureInfo Culture { get; }
    public string Folder { get; } = Directory.CreateTempSubdirectory("nubo-").FullName;
    public Uri ServerAddress { get; }
    public NuboServer Server => server ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>A device with Nubo freshly installed, not yet started.</summary>
    public Device NewDevice()
    {
        devices.Add(new(this, Path.Combine(Folder, $"device{devices.Count + 1}"), seed: devices.Count + 1));
        return devices[^1];
    }

    /// <summary>Confirms the links in the mail of the server's outbox, as their reader would, and empties it.</summary>
    public void FollowMailedLinks()
    {
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        foreach (var mail in Directory.GetFiles(Server.OutboxFolder, "*.eml"))
        {
            if (Regex.Match(File.ReadAllText(mail), @"https?://\S+") is { Success: true } link)
                browser.Send(new(HttpMethod.Post, link.Value)).EnsureSuccessStatusCode();
            File.Delete(mail);
        }
    }

    public void StopServer()
    {
        server?.Dispose();
        server = null;
    }

    public void RestartServer()
    {
        StopServer();
        StartServer(ServerAddress.ToString());
    }

    /// <summary>
    /// Copies the server's data folder with the server stopped, as the docs tell a parent, and starts it again. The action that comes
    /// back restores the copy: the server stopped, its folder put back, and started.
    /// </summary>
    public Action BackUpServer()
    {
        var (live, copy) = (Path.Combine(Folder, "server"), Path.Combine(Folder, $"backup{Guid.NewGuid():N}"));
        StopServer();
        CopyFolder(live, copy);
        RestartServer();
        return () =>
        {
            StopServer();
            Directory.Delete(live, recursive: true);
            CopyFolder(copy, live);
            RestartServer();
        };
    }

    public void Dispose()
    {
        foreach (var device in devices)
            device.PowerOff();
        StopServer();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    internal void Step(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        foreach (var device in devices)
            device.StepAlone(seconds);
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    Uri StartServer(string url)
    {
        server = NuboServer.StartAsync(new()
        {
            DataFolder = Path.Combine(Folder, "server"),
            Urls = [url],
            Time = serverClock,
            PasswordRounds = 10,
            Configuration = serverSettings,
        }).GetAwaiter().GetResult();
        return server.Address;
    }

    sealed class ClockInZone(TimeProvider clock, TimeZoneInfo zone) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => zone;

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow();
    }
}
