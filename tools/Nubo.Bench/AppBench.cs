using System.Diagnostics;
using System.Numerics;
using Nubo.App;
using Nubo.Engine;
using Nubo.Testing;
using static Nubo.Testing.MoneyBookSteps;

namespace Nubo.Bench;

/// <summary>
/// Every main screen, full of a child's week, against the real server in this process as in the desktop program. Run it first: the
/// memory figures count this whole process.
/// </summary>
static class AppBench
{
    const int Switches = 200;
    const double MostSwitchMilliseconds = 100;
    const double MostGrowthMegabytes = 10;

    /// <summary>The frames that a switch takes to show the new scene and start it, and to take in its first replies.</summary>
    const int FramesOfSwitch = 30;
    const int MostFramesOfSwitch = 600;

    /// <summary>The width of the window at its usual size.</summary>
    const int WindowWidth = 540;

    static readonly (int Width, double Budget)[] Sizes = [(540, 8), (1080, 16)];
    static readonly (int Width, double Budget)[] CelebrationSizes = [(540, 8), (1080, 8)];

    static readonly string[] MainScenes =
    [
        Constants.LANEK_LOBBY_SCENE, Constants.LANEK_TIMELOBBY_SCENE, Constants.LANEK_TIMEPLAY_SCENE, Constants.LANEK_REPORT_SCENE,
        Constants.LANEK_MONEY_SCENE, Constants.LANEK_SHOP_SCENE,
    ];

    public static IEnumerable<Figure> Run()
    {
        using var device = ChildWithAWeek();

        // The start screens take some seconds to lead to the first page, and the loading circle lingers a moment on it.
        using (var newcomer = Device.Launched())
            yield return new("First page left alone, frames drawn in 2 s", FramesDrawn(newcomer.PassStartScreens().Wait(2)), "", AtMost: 0);

        foreach (var scene in MainScenes)
            Visit(device, scene);
        yield return new("Resident after visiting every screen", Memory().Resident, "MB", AtMost: 250);

        foreach (var scene in MainScenes)
        {
            Visit(device, scene);
            foreach (var (width, budget) in Sizes)
            {
                var times = FrameTimer.Measure(device, width, Wander(device));
                yield return new($"{Short(scene)}, 99% of frames, {width} wide", times.Percentile(99), "ms", AtMost: budget);
            }
        }

        foreach (var figure in Celebrations(device))
            yield return figure;

        // As many switches first as are measured. Over the first ones, resident memory grows by some 10 MB and then stays: the
        // runtime compiles the busy code again, optimised, and the native heaps of Skia, SQLite and the threads fill up to the size
        // that they keep. Measured from a cold start, that warm-up would hide what matters here: memory that grows with every switch.
        for (var i = 0; i < Switches; i++)
            Switch(device, MainScenes[i % MainScenes.Length]);
        var (resident, managed) = Memory();

        var longest = MainScenes.ToDictionary(scene => scene, _ => 0.0);
        for (var i = 0; i < Switches; i++)
        {
            var scene = MainScenes[i % MainScenes.Length];
            longest[scene] = Math.Max(longest[scene], Switch(device, scene));
        }
        foreach (var (scene, milliseconds) in longest)
            yield return new($"Switch to {Short(scene)}, longest frame", milliseconds, "ms", AtMost: MostSwitchMilliseconds);

        var (residentAfter, managedAfter) = Memory();
        yield return new($"Resident after {Switches} switches", residentAfter, "MB", AtMost: 250);
        yield return new($"Growth of resident over {Switches} switches", residentAfter - resident, "MB", AtMost: MostGrowthMegabytes);
        yield return new($"Growth of managed heap over {Switches} switches", managedAfter - managed, "MB", AtMost: MostGrowthMegabytes);
    }

    /// <summary>Celebrations and the task's preview, which are meant to keep up with a 120 Hz screen.</summary>
    public static IEnumerable<Figure> RunCelebrations()
    {
        using var device = ChildWithAWeek();
        foreach (var scene in MainScenes)
            Visit(device, scene);
        foreach (var figure in Celebrations(device))
            yield return figure;
    }

    static Device ChildWithAWeek()
    {
        var device = Device.SignedIn("Mia", stars: 2000, scene: Device.EmptyScene);
        var tasks = GoogleDataControl.Instance.ExcelTaskItemList.excel_TaskItems.ConvertAll(row => row.TaskName);
        return device.WithTimeTutorialsRead().WithMorningRoutine([.. tasks.Take(8)]).WithPlayedMorning(onTime: 3, overTime: 1, open: 2)
            .WithRecords(Enumerable.Range(0, 300).Select(i => i % 2 == 0 ? Earned(5, i / 4) : Spent(2.5f, i / 4, memo: $"Sweets {i}")))
            .AtHomeWithMoney()
            .Do(() => Prefs.SetInt(PlayerPreferences.Key("ShopTutorial"), 1));
    }

    static IEnumerable<Figure> Celebrations(Device device)
    {
        // The timer's first seconds: the task's preview, before a sunburst that turns. It lasts 2.5 s, or 150 frames.
        foreach (var (width, budget) in CelebrationSizes)
        {
            Visit(device, Constants.LANEK_TIMEPLAY_SCENE);
            var times = FrameTimer.Measure(device, width, Wander(device), frames: 100, warmUp: 30);
            yield return new($"Task preview, 99% of frames, {width} wide (median {times.Percentile(50):F1})", times.Percentile(99), "ms", AtMost: budget);
        }

        // The celebrations that a finished task brings, over the screen that they celebrate on. Fireworks last 2 s, or 120 frames.
        Visit(device, Constants.LANEK_LOBBY_SCENE);
        foreach (var (name, start, end) in CelebrationList)
        {
            foreach (var (width, budget) in CelebrationSizes)
            {
                device.Do(start);
                var times = FrameTimer.Measure(device, width, Wander(device), frames: 100, warmUp: 15);
                device.Do(end).Settle();
                yield return new($"{name}, 99% of frames, {width} wide (median {times.Percentile(50):F1})", times.Percentile(99), "ms", AtMost: budget);
            }
        }
    }

    static readonly (string Name, Action Start, Action End)[] CelebrationList =
    [
        ("Stars for a task", () => EffectController.Instance.GiveStarAfterFinishingJob(25, notSaveStar: true),
            () => EffectController.Instance.EndAllEffect()),
        ("Star reward", () => TotalUIController.Instance.StarPopup.ShowStarRewardPopup(
                TotalUIController.EStarRewardSprite.TimeReportBonus, "Proud of you", "You kept your promise!", 150, Theme.Yellow),
            () => TotalUIController.Instance.StarPopup.EndState()),
        ("Fireworks", () => EffectController.Instance.StartEffect(EffectController.EEfectType.Firecracker, null, null, 0),
            () => EffectController.Instance.EndAllEffect()),
    ];

    static void Visit(Device device, string scene)
    {
        if (scene == Constants.LANEK_TIMEPLAY_SCENE)
            device.Previewing();
        else
            device.Open(scene);
        device.Settle();
    }

    /// <summary>A pointer that passes over the screen without pressing, as a mouse does.</summary>
    static Action<int> Wander(Device device) => frame => device.Game.Input.MovePointer(
        new Vector2(Screen.Width / 2f, Screen.Height / 2f) + new Vector2(MathF.Cos(frame / 25f) * 300, MathF.Sin(frame / 35f) * 550));

    /// <summary>The longest frame from the request to switch until the new scene has started and taken in its first replies.</summary>
    static double Switch(Device device, string scene)
    {
        var game = device.Game;
        game.Renderer.BakesOnWorkers = true;
        var (pixels, area) = WindowSurface.Get(WindowWidth);
        if (scene == Constants.LANEK_TIMEPLAY_SCENE)
            World.Instance.PlayTaskIndex = 0;
        Scenes.Load(scene);
        var longest = 0.0;
        // Past the limit, what still comes is replies, which the scene takes in as they arrive.
        for (var frame = 0; frame < FramesOfSwitch || (frame < MostFramesOfSwitch && (game.PendingWork > 0 || game.HasPosted)); frame++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step(1.0 / 60, () => game.Renderer.Draw(pixels, area));
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        device.Settle();
        return longest;
    }

    /// <summary>A still screen asks for no drawing at all, so that the window can sleep.</summary>
    static int FramesDrawn(Device device)
    {
        var (game, drawn) = (device.Game, 0);
        game.Renderer.BakesOnWorkers = true;
        var (pixels, area) = WindowSurface.Get(WindowWidth);
        // The driver steps without drawing, so the first frame draws what it left.
        for (var frame = -1; frame < 120; frame++)
        {
            game.Step(1.0 / 60, () =>
            {
                game.Renderer.Draw(pixels, area);
                drawn += frame >= 0 ? 1 : 0;
            });
        }
        return drawn;
    }

    static (double Resident, double Managed) Memory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / 1e6, GC.GetTotalMemory(forceFullCollection: true) / 1e6);
    }

    static string Short(string scene) => scene.Replace("Lanek.", "", StringComparison.Ordinal);
}
