using Nubo.App;
using Nubo.Engine;
using Nubo.Testing;

namespace Nubo.Desktop.Tests;

/// <summary>
/// The app started again while it runs on the same data folder: Mia's runs through the driver, which locks and watches the folder
/// as the desktop app does, with a count of the raises in place of its window.
/// </summary>
public sealed class SecondStartTests
{
    const string TimeLobby = Constants.LANEK_TIMELOBBY_SCENE;

    [Fact]
    public async Task A_reminder_clicked_after_the_app_was_opened_by_hand_brings_its_window_forward_on_the_time_lobby()
    {
        using var app = new RunningApp();
        var (mia, request) = (app.Mia, app.Request);

        // Only a scene's name is taken from the file, never a path or a command.
        foreach (var forged in (string[])[mia.DataFolder, $"{TimeLobby}; rm -rf ~", new string('x', 1000)])
        {
            File.WriteAllText(request, forged);
            mia.WaitUntil(() => !File.Exists(request)).Frames(2);
        }
        Assert.Equal(3, mia.LogLines.Count(line => line.Message.Contains("named no scene of the app", StringComparison.Ordinal)));
        Assert.Equal((0, Constants.LANEK_LOBBY_SCENE), (app.Raised, mia.SceneName));

        var reminder = new LocalNotification("Nubo", "Mia, time to brush your teeth!", default, TimeSpan.FromDays(7))
        {
            Scene = TimeLobby,
        };
        var clicked = StartProgram(NoticeTaps.AppArguments(mia.DataFolder, reminder));

        mia.WaitUntil(() => app.Raised == 1).WaitForScene(TimeLobby);
        Assert.Equal(0, await clicked.WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.False(File.Exists(request));
    }

    [Fact]
    public async Task A_start_by_hand_brings_the_window_forward_unless_it_names_settings_that_the_running_copy_would_not_take()
    {
        using var app = new RunningApp();
        var mia = app.Mia;

        var byHand = StartProgram(["--data-dir", mia.DataFolder]);
        mia.WaitUntil(() => app.Raised == 1);
        Assert.Equal(0, await byHand.WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.Equal(Constants.LANEK_LOBBY_SCENE, mia.SceneName);

        var withAServer = StartProgram(["--data-dir", mia.DataFolder, "--server", "https://home.test"]);
        Assert.Equal(1, await withAServer.WaitAsync(TimeSpan.FromSeconds(20)));
        mia.Frames(10);
        Assert.Equal(1, app.Raised);
        Assert.False(File.Exists(app.Request));
    }

    /// <summary>Mia's app holding and watching its data folder, as the desktop app does, counting the raises of its window.</summary>
    sealed class RunningApp : IDisposable
    {
        readonly DataFolder folder;
        readonly IDisposable watch;

        public RunningApp()
        {
            folder = DataFolder.Open(Mia.DataFolder);
            watch = SecondStart.Watch(folder.Path, Mia.Game, scene => NoticeTaps.BringForward(() => Raised++, scene));
        }

        public Device Mia { get; } = Device.SignedIn("Mia");

        public int Raised { get; private set; }

        public string Request => Path.Combine(folder.Path, SecondStart.RequestName);

        public void Dispose()
        {
            watch.Dispose();
            folder.Dispose();
            Mia.Dispose();
        }
    }

    /// <summary>The program's own entry, as the agent or the user starts it; on a worker, as it waits for the running copy.</summary>
    static Task<int> StartProgram(string[] arguments) =>
        Task.Run(() => (int)typeof(DataFolder).Assembly.EntryPoint!.Invoke(null, [arguments])!);
}
