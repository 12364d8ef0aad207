/*
 * Gives each test a game with its own temporary folder, an in-memory platform and a clock that
 * moves when the test steps it. A test shows nodes, sends pointer input or lets time pass through
 * the helpers here, which step the game themselves, and then checks the outcome. Dispose ends by
 * looking through the log.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Nubo.Engine.Tests;

/// <summary>A bare game on a stepped clock. A logged exception fails the test, unless it is taken from <see cref="Logged"/>.</summary>
public abstract class EngineTest : IDisposable
{
    protected const double Frame = 1.0 / 30;

    /// <summary>
    /// Property initializers run before this body, so the folder, clock, platform and log that
    /// NewGame needs are already there.
    /// </summary>
    protected EngineTest() => Game = NewGame(Folder);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("nubo-engine-").FullName;
    protected FakeTimeProvider WallClock { get; } = new(new(2026, 3, 10, 7, 0, 0, TimeSpan.Zero));
    protected MemoryPlatform Platform { get; } = new();
    protected List<LogEntry> Logged { get; } = [];
    protected List<string> Events { get; } = [];
    protected Game Game { get; set; }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        // Checked last, so that a failure here leaves no folder behind and exceptions logged while
        // the game is disposed count too.
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Exception);
    }

    /// <summary>
    /// Games made here share the clock, platform and log; just the folder sets them apart.
    /// </summary>
    protected Game NewGame(string folder) =>
        new(new() { DataFolder = folder, Clock = WallClock, Platform = PlatformServices.InMemory(Platform), Log = Logged.Add });

    /// <summary>Shows nodes on a canvas whose units are screen pixels.</summary>
    protected Node Show(params Node[] nodes)
    {
        var canvas = Scenes.Add(new Node("Canvas", nodes).With(new Canvas { ReferenceSize = Screen.Size }));
        Step();
        return canvas;
    }

    protected void Step(double seconds = Frame)
    {
        // The clock goes first, so what runs in the step already sees the new time.
        WallClock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Step(seconds);
    }

    protected void Run(double seconds)
    {
        // Rounded to whole frames: 2 seconds are 60 steps, and less than half a frame is none.
        for (var frames = (int)Math.Round(seconds / Frame); frames > 0; frames--)
            Step();
    }

    /// <summary>
    /// Moves in six equal parts with a step after each. Without release the pointer stays down, and
    /// the caller has to let it go.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        Game.Input.PressPointer(from);
        for (var step = 1; step <= 6; step++)
        {
            Game.Input.MovePointer(Vector2.Lerp(from, to, step / 6f));
            Step();
        }
        if (release)
            Game.Input.ReleasePointer(to);
        Step();
    }

    protected void Click(Vector2 at) => Drag(at, at);

    protected string TakeEvents()
    {
        var text = string.Join(" ", Events);
        Events.Clear();
        return text;
    }
}
