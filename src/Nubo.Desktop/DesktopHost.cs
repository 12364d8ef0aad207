using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nubo.Desktop;

/// <summary>Puts the app together with its window, devices and server, and runs it until it is closed.</summary>
static class DesktopHost
{
    const int IconSize = 256;

    public static void Run(LaunchRequest request)
    {
        using var folder = DataFolder.TryOpen(request.DataFolder) ?? HandOver(request);
        if (folder is null)
            return;
        ReminderAgent.Withdraw(folder.Path);
        SecondStart.Withdraw(folder.Path);
        var settings = Settings.Read(folder, request.Settings);
        var remoteServer = settings.Host.ServerAddress();
        var log = new ConsoleLog(settings.Host.LogLevel);

        // The first picture takes long to parse, so drawing the icon on a worker also spares the first frame that wait.
        var icon = Task.Run(() => NuboApp.Content.FindSprite("Brand/Icon")!.ToTexture(IconSize, IconSize));
        using var window = new Window("Nubo", NuboApp.Version);
        window.ShowSplash(NuboApp.SplashColor.ToSkia());
        log.Write(LogLevel.Debug, $"The first frame was shown at {UnixMilliseconds()} ms, {SinceLaunch().TotalMilliseconds:F0} ms after launch.");
        using var builtInServer = remoteServer is null ? new BuiltInServer(folder["server"], settings.App, log) : null;

        var secrets = new ProtectedStorage(folder, settings.Host.UseKeyring, log);
        using var notifier = new SystemNotifier(folder.Path, FreedesktopNotifier.TryConnect());
        var options = new GameOptions
        {
            DataFolder = folder.Path,
            Platform = new(new SystemClipboard(), secrets, notifier, new SystemLinks(), new SaveDialog(window)),
            Log = log.Write,
        };

        // Disposed before the server is, so that the game's last requests still get through.
        using var game = Launch(options, settings.App, builtInServer?.Address ?? Task.FromResult(remoteServer!), request.Scene);
        using var interrupted = QuitOn(PosixSignal.SIGINT, game);
        using var terminated = QuitOn(PosixSignal.SIGTERM, game);
        using var hungUp = QuitOn(PosixSignal.SIGHUP, game);
        game.Await(icon, window.TakeIcon);
        notifier.Tapped += notice => NoticeTaps.BringForward(game, window.BringForward, notice);
        using var secondStarts = SecondStart.Watch(folder.Path, game, scene => NoticeTaps.BringForward(window.BringForward, scene));

        var loop = new FrameLoop(game, window);
        loop.ShowFirstFrame();
        log.Write(LogLevel.Debug, $"The first scene was drawn at {UnixMilliseconds()} ms, {SinceLaunch().TotalMilliseconds:F0} ms after launch.");
        using (new SoundDevice(game.Audio))
            loop.Run();
        window.Hide();
    }

    /// <summary>
    /// Another copy runs on the folder. It takes the scene asked for and comes forward, as the user expects of a click on a reminder or
    /// on the app's icon; null then. The settings of a command line would not reach it, so such a start is turned away.
    /// </summary>
    static DataFolder? HandOver(LaunchRequest request) =>
        request.Settings.Count == 0 && SecondStart.HandOver(DataFolder.FullPath(request.DataFolder), request.Scene)
            ? null
            : DataFolder.Open(request.DataFolder);

    static Game Launch(GameOptions options, AppSettings settings, Task<Uri> server, string? scene)
    {
        try
        {
            return NuboApp.Launch(options, settings, server, scene);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot use the data folder \"{options.DataFolder}\": {error.Message}");
        }
    }

    /// <summary>A timestamp that another program on this computer can hold against its own clock.</summary>
    static long UnixMilliseconds() => TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds();

    static TimeSpan SinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return TimeProvider.System.GetLocalNow().DateTime - process.StartTime;
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal, Game game) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        game.Post(game.Quit);
    });
}
