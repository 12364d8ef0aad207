/*
 * Base class that builds a game on fakes for the clock, the platform and the web, and lets a test
 * drive it by hand. Time in the game moves when a test calls Step, or Finish, which steps until a
 * sequence is done. Web requests end in FakeSite, which notes them and gives the answer set by
 * Serve; log messages are gathered in Logged. Dispose ends the game and removes its folder.
 */
using System.Collections;
using System.Globalization;
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Nubo.App.Tests;

/// <summary>A bare game without scenes or server, on the morning of Tuesday, 5 March 2024, in a folder of its own.</summary>
public abstract class LibraryTest : IDisposable
{
    readonly FakeSite site = new();
    readonly Game game;

    protected LibraryTest()
    {
        // The clock stands at 7:00 UTC, so this zone makes it 9:00 in the game. It is set before
        // the game is built on that clock.
        Calendar.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East"));
        var options = new GameOptions
        {
            DataFolder = Folder,
            WorkingFolder = Folder,
            Clock = Calendar,
            Culture = new CultureInfo("en-US"),
            HttpHandler = site,
            Log = entry => Logged.Add(entry.Message),
            Platform = PlatformServices.InMemory(Desktop),
            Content = NuboApp.Content,
        };
        game = new Game(options);
        // Sequences need a component to run on, and an empty one will do.
        Host = Scenes.Add(new Node("Host")).Add(new Runner());
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("nubo-").FullName;
    protected FakeTimeProvider Calendar { get; } = new(new DateTimeOffset(2024, 3, 5, 7, 0, 0, TimeSpan.Zero));
    protected MemoryPlatform Desktop { get; } = new();
    protected List<string> Logged { get; } = [];
    protected Component Host { get; }
    protected List<string> Requested => site.Requested;

    public void Dispose()
    {
        // The game goes first, because it works in the folder that is deleted next.
        game.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames of a twentieth of a second.</summary>
    protected void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            game.Step(0.05);
    }

    /// <summary>Runs a sequence to its end and gives the number of frames that it took.</summary>
    protected int Finish(IEnumerator steps)
    {
        var sequence = Host.StartSequence(steps);
        var frames = 0;
        // The limit of 1000 frames is 50 seconds of game time. It turns a sequence that does not
        // end into a failed assertion instead of a hanging test run.
        for (; !sequence.IsDone && frames < 1000; frames++)
        {
            // Waits in real time, up to ten seconds, for background work before each frame.
            // Otherwise the number of frames would depend on how fast the machine is.
            SpinWait.SpinUntil(() => game.PendingWork == 0, TimeSpan.FromSeconds(10));
            Step();
        }
        Assert.True(sequence.IsDone);
        return frames;
    }

    /// <summary>Sets the answer to every web request. Without one, the network is off.</summary>
    protected void Serve(string body, HttpStatusCode status = HttpStatusCode.OK, DateTimeOffset? date = null) =>
        site.Answer = () => new(status) { Content = new StringContent(body), Headers = { Date = date } };

    sealed class Runner : Component;

    sealed class FakeSite : HttpMessageHandler
    {
        public List<string> Requested { get; } = [];
        public Func<HttpResponseMessage> Answer { get; set; } = () => throw new HttpRequestException("No network.");

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Noted before the answer is made, so a request that fails for want of a network is
            // listed too.
            Requested.Add(request.RequestUri!.PathAndQuery);
            return Task.FromResult(Answer());
        }
    }
}
