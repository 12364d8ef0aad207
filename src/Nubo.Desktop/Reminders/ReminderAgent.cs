using System.Runtime.InteropServices;
using System.Text.Json;

namespace Nubo.Desktop;

/// <summary>
/// Shows what the app left scheduled after it has closed: a small process of the app's own, started with the user's session, that
/// ends once nothing is left to show. While the app runs, it shows its notices itself and the agent's schedule is withdrawn.
/// A tap on a notice opens the app on the notice's scene.
/// </summary>
sealed class ReminderAgent(string folder, TimeProvider time, INotifier notifier)
{
    public const string ScheduleName = "reminders.json";
    const string LockName = "reminders.lock";

    /// <summary>How long the agent sleeps at most: the clock may be set, the machine may sleep, and the app may take the schedule back.</summary>
    static readonly TimeSpan LongestNap = TimeSpan.FromSeconds(30);

    static readonly TimeSpan LongestLinger = TimeSpan.FromHours(1);
    static readonly TimeSpan Glance = TimeSpan.FromSeconds(5);

    string Schedule => Path.Combine(folder, ScheduleName);

    /// <summary>The agent's process: <c>--reminders</c> on the command line.</summary>
    public static void RunAlone(string folder)
    {
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        using var stop = new CancellationTokenSource();
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            stop.Cancel();
        });
        // The app may have been started from a terminal that closes long before the reminders are due.
        using var hungUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, signal => signal.Cancel = true);

        var notifier = OpenNotifier(folder);
        try
        {
            new ReminderAgent(folder, TimeProvider.System, notifier).RunAsync(stop.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException) { }
        finally
        {
            (notifier as IDisposable)?.Dispose();
        }

        // A data folder that has been deleted takes its reminders with it.
        if (!Directory.Exists(folder))
            AutoStart.Unregister(folder);
    }

    /// <summary>Linux's notifications tell of a click; elsewhere a notice shows through the window library, which does not.</summary>
    static INotifier OpenNotifier(string folder)
    {
        if (FreedesktopNotifier.TryConnect() is not { } linux)
            return new SystemNotifier(folder);
        linux.Tapped += notice => NoticeTaps.StartApp(folder, notice);
        return linux;
    }

    /// <summary>Called as the app starts: from now until it closes, the app shows its notices itself.</summary>
    public static void Withdraw(string folder) => File.Delete(Path.Combine(folder, ScheduleName));

    /// <summary>Called as the app closes, with what it has scheduled: the agent takes it over, or goes when nothing is left.</summary>
    public static void HandOver(string folder, IReadOnlyList<LocalNotification> scheduled, AppCommand app, Action<AppCommand> startAgent)
    {
        var path = Path.Combine(folder, ScheduleName);
        if (scheduled.Count == 0)
        {
            File.Delete(path);
            AutoStart.Unregister(folder);
            return;
        }
        AtomicFile.WriteText(path, Json.Write(scheduled.Select(HandedReminder.From).ToList(), indented: true));
        AutoStart.Register(folder, app);
        if (!IsRunning(folder))
            startAgent(app);
    }

    /// <summary>Shows each notice at its time until the schedule is empty, withdrawn, or <paramref name="stop"/> is cancelled.</summary>
    public async Task RunAsync(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested && File.Exists(Schedule))
        {
            using (var held = Hold(folder))
            {
                if (held is null)
                    return;
                await ShowUntilDoneAsync(stop);
            }
            // A schedule handed over while this agent was leaving found it still holding the lock, and so started no other.
        }
    }

    async Task ShowUntilDoneAsync(CancellationToken stop)
    {
        var scheduler = new NotificationScheduler(notifier);
        DateTime? loaded = null;
        while (!stop.IsCancellationRequested)
        {
            var written = File.Exists(Schedule) ? File.GetLastWriteTimeUtc(Schedule) : (DateTime?)null;
            if (written is null)
                return;
            if (written != loaded)
                (scheduler, loaded) = (Load(), written);

            var now = time.GetLocalNow().DateTime;
            scheduler.ShowDue(now);
            if (scheduler.Scheduled.Count == 0)
            {
                File.Delete(Schedule);
                AutoStart.Unregister(folder);
                await LingerAsync(stop).ConfigureAwait(false);
                return;
            }
            var untilNext = scheduler.Scheduled.Min(notice => notice.FireTime) - now;
            await Task.Delay(TimeSpan.FromTicks(Math.Clamp(untilNext.Ticks, 0, LongestNap.Ticks)), time, stop).ConfigureAwait(false);
        }
    }

    /// <summary>Waits while the last notices are on the screen, as only this process can open the app when one is clicked.</summary>
    async Task LingerAsync(CancellationToken stop)
    {
        for (var waited = TimeSpan.Zero; notifier is FreedesktopNotifier { IsShowingAny: true } && waited < LongestLinger; waited += Glance)
            await Task.Delay(Glance, time, stop).ConfigureAwait(false);
    }

    NotificationScheduler Load()
    {
        var scheduler = new NotificationScheduler(notifier);
        try
        {
            foreach (var reminder in Json.Read<List<HandedReminder>>(File.ReadAllText(Schedule)))
                scheduler.Schedule(reminder.ToNotice());
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            Log.Warning($"The reminders that the app left could not be read: {failure.Message}");
        }
        return scheduler;
    }

    static bool IsRunning(string folder)
    {
        using var held = Hold(folder);
        return held is null;
    }

    /// <summary>One agent a folder: the lock goes with the process, so a crash leaves nothing to clear away.</summary>
    static FileStream? Hold(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
