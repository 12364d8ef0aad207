using System.Collections.Concurrent;
using System.Diagnostics;

namespace Nubo.Testing;

/// <summary>
/// The real app without a window, on a stepped clock. After any call the app's statics (<c>DataManager.Instance</c>, <see cref="Prefs"/>)
/// are this device's. A logged exception or a missing picture fails the test.
/// </summary>
public sealed partial class Device : IDisposable
{
    static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(40);

    readonly int seed;
    readonly Queue<LogEntry> faults = new();
    Game? game;
    bool ownsHousehold;

    internal Device(Household household, string dataFolder, int seed) => (Household, DataFolder, this.seed) = (household, dataFolder, seed);

    public Household Household { get; }
    public string DataFolder { get; }
    public AppSettings Settings { get; set; } = new();
    public TestNetwork Network { get; } = new();
    public bool IsDiskFull { get; set; }

    /// <summary>The names of the files that the app has written, once for each time, in order.</summary>
    public ConcurrentQueue<string> FilesWritten { get; } = new();

    /// <summary>The clipboard, keyring, notifications, opened links and saved files.</summary>
    public MemoryPlatform Platform { get; } = new();

    /// <summary>The notifications of a desktop, in place of the memory platform's, from the next start of the app.</summary>
    public INotifier? Notifier { get; set; }

    public List<LogEntry> LogLines { get; } = [];

    /// <summary>The names of the clips that were heard, in order.</summary>
    public List<string> Sounds { get; } = [];

    public Game Game => game?.MakeCurrent() ?? throw new InvalidOperationException("The app is not running.");
    public bool IsRunning => game is not null;
    public string SceneName => Read(() => Scenes.ActiveName);

    /// <summary>A device in a household of its own, which it takes down with it. The app is not started yet.</summary>
    public static Device Fresh(Household? household = null)
    {
        var device = (household ?? new()).NewDevice();
        device.ownsHousehold = true;
        return device;
    }

    /// <summary>A first launch, on the first scene or on the one named.</summary>
    public static Device Launched(string? scene = null) => Fresh().Launch(scene);

    /// <summary>The app's shell around a scene made for the test.</summary>
    public static Device Showing(Func<Node> layout) => Fresh().Show(layout);

    /// <summary>A scene that is named opens as the stored account, if there is one.</summary>
    public Device Launch(string? scene = null)
    {
        StartGame(scene);
        Frames(2);
        return SceneName == Constants.LANEK_LOADING_SCENE && scene != SceneName ? PassStartScreens() : this;
    }

    /// <summary>Replaces the scene by one made for the test, starting the app if need be.</summary>
    public Device Show(Func<Node> layout)
    {
        if (game is null)
            StartGame(scene: null);
        Game.MakeCurrent();
        Scenes.Register("Test", layout);
        return Open("Test");
    }

    /// <summary>Jumps to a scene without tapping, for set-up that is not what the test is about.</summary>
    public Device Open(string scene) => Do(() => Scenes.Load(scene)).Frames(2);

    /// <summary>Quits and launches again, with the same files, preferences and keyring. Whoever was signed in comes back signed in.</summary>
    public Device Restart(string? scene = null) => Restart(whileOff: () => { }, scene);

    /// <summary>As <see cref="Restart(string?)"/>, doing something to the files while the app is off, as a crash or a bad disk would.</summary>
    public Device Restart(Action whileOff, string? scene = null)
    {
        WaitForNetwork();
        PowerOff();
        whileOff();
        return scene is null ? Launch().PassStartScreens() : Launch(scene);
    }

    /// <summary>
    /// Ends the app as a kill from outside would, with no quit hooks and no last write of the preferences, and launches it again with
    /// the files it had written.
    /// </summary>
    public Device Kill(string? scene = null)
    {
        WaitForNetwork();
        Network.Release();
        var killed = Game;
        game = null;
        killed.Renderer.Dispose();
        killed.Http.Dispose();
        return scene is null ? Launch().PassStartScreens() : Launch(scene);
    }

    /// <summary>Runs code as this device's app.</summary>
    public Device Do(Action action)
    {
        Game.MakeCurrent();
        action();
        return this;
    }

    public T Read<T>(Func<T> read)
    {
        Game.MakeCurrent();
        return read();
    }

    /// <summary>The one shown component of a type.</summary>
    public T Get<T>() where T : class => Read(() => Scenes.Find<T>()) ?? throw Failure($"No {typeof(T).Name} is shown.");

    /// <summary>Gives the window the focus or takes it away.</summary>
    public Device SetFocus(bool hasFocus) => Do(() => Game.SetFocus(hasFocus)).Frames(1);

    /// <summary>Takes the exceptions logged since the last frame, for a test that provokes one.</summary>
    public LogEntry[] TakeFaults()
    {
        LogEntry[] taken = [.. faults];
        faults.Clear();
        return taken;
    }

    public Device SavePicture(string path, int width = 540)
    {
        using var picture = Game.Renderer.Capture(width);
        AtomicFile.WriteBytes(path, picture.EncodePng());
        ThrowOnFault();
        return this;
    }

    public void Dispose()
    {
        PowerOff();
        if (ownsHousehold)
            Household.Dispose();
        ThrowOnFault();
    }

    internal void PowerOff()
    {
        Network.Release();
        game?.Dispose();
        game = null;
    }

    internal void StepAlone(double seconds)
    {
        if (game is null)
            return;
        WaitForNetwork();
        if (marksOfEveryPlayer.Count > 0)
        {
            game.MakeCurrent();
            MarkForThePlayer();
        }
        game.Step(seconds);
        ThrowOnFault();
    }

    void StartGame(string? scene)
    {
        var options = new GameOptions
        {
            DataFolder = DataFolder,
            Platform = PlatformServices.InMemory(Platform) with { Notifier = Notifier ?? Platform },
            Clock = Household.Clock,
            Culture = Household.Culture,
            HttpHandler = Network,
            WriteFile = WriteFile,
            Log = Record,
            Seed = seed,
        };
        game = NuboApp.Launch(options, Settings, Task.FromResult(Household.ServerAddress), scene);
        game.Audio.Played += clip => Sounds.Add(clip.Name);
    }

    // Simulated time stands still while the real server answers, so that a slow machine changes no outcome.
    void WaitForNetwork()
    {
        var (watch, spinner) = (Stopwatch.StartNew(), new SpinWait());
        while (game?.PendingWork > 0 && !Network.IsHoldingAny)
        {
            if (watch.Elapsed > LongestRequest)
                throw new TimeoutException("A request of the app never ended.");
            spinner.SpinOnce();
        }
    }

    void WriteFile(string path, string text)
    {
        if (IsDiskFull)
            throw new IOException("The test has filled the disk.");
        AtomicFile.WriteText(path, text);
        FilesWritten.Enqueue(Path.GetFileName(path));
    }

    void Record(LogEntry entry)
    {
        LogLines.Add(entry);
        if (entry.Level == LogLevel.Exception || entry.Message.StartsWith("Find not image", StringComparison.Ordinal))
            faults.Enqueue(entry);
    }

    void ThrowOnFault()
    {
        if (TakeFaults() is [var first, ..])
            throw new InvalidOperationException($"The app logged: {first}");
    }

    InvalidOperationException Failure(string what) =>
        new($"{what}\nScene: {SceneName}\nOn screen: {string.Join(" | ", Texts)}\nLog: {string.Join("\n     ", LogLines.TakeLast(5))}");
}
