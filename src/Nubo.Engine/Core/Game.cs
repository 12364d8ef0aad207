using System.Collections.Concurrent;
using System.Globalization;

namespace Nubo.Engine;

/// <summary>One run of an app. All of its state lives here, so that several can run side by side in one process.</summary>
public sealed class Game : IDisposable
{
    [ThreadStatic]
    static Game? current;

    readonly Dictionary<object, object> slots = [];
    readonly ConcurrentQueue<Action> posted = new();
    int pendingWork;

    public Game(GameOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Http = options.HttpHandler is { } handler ? new HttpClient(handler, disposeHandler: false) : new HttpClient();
        Logged += options.Log;
        MakeCurrent();
        Hooks = new(this);
        Renderer = new(this);
        Stage = new();
        Input = new(this);
        Notifications = new(options.Platform.Notifier);
        Files = new(options.WriteFile);
        Preferences = new(Files, Path.Combine(options.DataFolder, "preferences.json"));
    }

    /// <summary>The game that was last stepped, or made current, on this thread.</summary>
    public static Game Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    internal static Game? CurrentOrNull => current;

    public GameOptions Options { get; }
    public string DataFolder => Options.DataFolder;
    public DataFiles Files { get; }
    public PlatformServices Platform => Options.Platform;
    public Random Random { get; set; }
    public HttpClient Http { get; }
    public InputSystem Input { get; }
    public Renderer Renderer { get; }
    public Mixer Audio { get; } = new();
    public NotificationScheduler Notifications { get; }

    /// <summary>The frames per second that the app asks of its window.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>See <see cref="Screen.Dpi"/>.</summary>
    public float ScreenDpi { get; set; } = Screen.DefaultDpi;

    public bool HasFocus { get; private set; } = true;
    public bool QuitRequested { get; private set; }
    public bool IsDisposed { get; private set; }

    /// <summary>How many tasks given to <see cref="Await"/> are still running.</summary>
    public int PendingWork => Volatile.Read(ref pendingWork);

    /// <summary>Whether a callback waits for the next frame.</summary>
    public bool HasPosted => !posted.IsEmpty;

    public event Action<LogEntry>? Logged;

    internal FrameClock Frames { get; } = new();
    internal HookRunner Hooks { get; }
    internal Stage Stage { get; }
    internal SequenceRunner Sequences { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal PreferenceFile Preferences { get; }

    /// <summary>Points this thread's static entry points, such as <see cref="Prefs"/> and singletons, at this game.</summary>
    public Game MakeCurrent()
    {
        current = this;
        if (!ReferenceEquals(CultureInfo.CurrentCulture, Options.Culture))
            CultureInfo.CurrentCulture = Options.Culture;
        return this;
    }

    /// <summary>Runs one frame. <paramref name="draw"/> is called after layout, and only when the picture has changed.</summary>
    public void Step(double elapsedSeconds, Action? draw = null)
    {
        MakeCurrent();
        if (Frames.Advance(elapsedSeconds) is FrameKind.AfterGap)
            Hooks.ReportGap(TimeSpan.FromSeconds(elapsedSeconds));

        // Counted first, so that a reply to a scene that is still loading never overtakes that scene's start hooks.
        var waiting = posted.Count;
        Guard(Stage.FinishLoad);
        for (; waiting > 0 && posted.TryDequeue(out var callback); waiting--)
            Guard(callback);
        Input.Dispatch();
        Hooks.RunStarts();
        while (Frames.TakeFixedStep())
            Hooks.RunFixedUpdates();
        Hooks.RunUpdates();
        Sequences.Resume(endOfFrame: false);
        Tweens.Advance(Frames.Delta);
        Hooks.RunLateUpdates();
        Guard(Notifications.ShowDue);
        Guard(Stage.Arrange);
        if (Renderer.IsDirty)
            draw?.Invoke();
        Sequences.Resume(endOfFrame: true);
        Stage.DestroyDoomed();
        Preferences.Flush();
        Files.CatchUpWhenDue();
    }

    /// <summary>Runs <paramref name="callback"/> at the start of the next frame. May be called from any thread.</summary>
    public void Post(Action callback) => posted.Enqueue(callback);

    /// <summary>Calls back on the main thread once <paramref name="task"/> has ended, however it ended.</summary>
    public void Await(Task task, Action whenEnded)
    {
        Interlocked.Increment(ref pendingWork);
        task.ContinueWith(
            _ =>
            {
                Post(whenEnded);
                Interlocked.Decrement(ref pendingWork);
            },
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Calls exactly one of the two on the main thread. Without <paramref name="onError"/> a failure is logged.</summary>
    public void Await<T>(Task<T> task, Action<T> onResult, Action<Exception>? onError = null) => Await(task, () =>
    {
        if (task.IsCompletedSuccessfully)
            onResult(task.GetAwaiter().GetResult());
        else
            (onError ?? Log.Exception)(task.Exception?.InnerException ?? new TaskCanceledException(task));
    });

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        MakeCurrent();
        HasFocus = hasFocus;
        Hooks.ReportFocus(hasFocus);
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Ends the run: quit hooks, then hidden and destroyed hooks, then the last write of the preferences.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        var previous = current;
        MakeCurrent();
        Hooks.ReportQuit();
        Guard(Notifications.HandOver);
        Stage.DestroyAll();
        Preferences.Flush();
        Files.CatchUp();
        Renderer.Dispose();
        Http.Dispose();
        IsDisposed = true;
        current = null;
        if (previous != this)
            previous?.MakeCurrent();
    }

    internal TSlot Slot<TSlot>(object key, Func<TSlot> create) where TSlot : class
    {
        if (!slots.TryGetValue(key, out var slot))
            slots[key] = slot = create();
        return (TSlot)slot;
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    /// <summary>Runs app code so that its failure is logged and the frame goes on.</summary>
    internal static void Guard(Action callback) => Guard(callback, static action => action());

    internal static void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
