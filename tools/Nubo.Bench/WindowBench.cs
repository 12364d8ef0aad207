using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Nubo.Bench;

/// <summary>
/// The real program in its window, published as a user gets it, with the built-in server, on a fresh data folder; and beside it a
/// bare window on the same packages, to hold its first frame against. Without a display it starts Xvfb and openbox; it minimises
/// the window with xdotool.
/// </summary>
static partial class WindowBench
{
    const double MostShareOfCore = 2;
    const double MostTimesBareWindow = 1.6;

    /// <summary>Launches of each program, taken in turn, so that both meet the machine as busy.</summary>
    const int Launches = 7;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    /// <summary>Long enough for the start screens to lead to the first page, and for the runtime to finish compiling what it uses.</summary>
    static readonly TimeSpan StartScreens = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Sample = TimeSpan.FromSeconds(20);

    public static IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("nubo-bench-window-");
        var program = Publish("src/Nubo.Desktop", Path.Combine(folder.FullName, "app"));
        var bare = Publish("tools/Nubo.BareWindow", Path.Combine(folder.FullName, "bare"));
        var desktop = VirtualDesktop.StartIfNeeded(folder.FullName);
        try
        {
            List<double> appFrames = [], sceneFrames = [], bareFrames = [];
            for (var launch = 0; launch < Launches; launch++)
            {
                using (var app = App.Start(program, ["--data-dir", Path.Combine(folder.FullName, $"data{launch}"), "--set", "LogLevel=Debug"]))
                    (appFrames, sceneFrames) = ([.. appFrames, app.FirstFrame], [.. sceneFrames, app.FirstScene]);
                using (var window = App.Start(bare, []))
                    bareFrames.Add(window.FirstFrame);
            }
            foreach (var (name, times) in new[] { ("the app", appFrames), ("its first scene", sceneFrames), ("the bare window", bareFrames) })
            {
                yield return new($"First frame of {name}, median of {Launches}", Median(times), "ms");
                yield return new($"First frame of {name}, slowest less fastest", times.Max() - times.Min(), "ms");
            }
            yield return new("First frame, the app's to the bare window's", Median(appFrames) / Median(bareFrames), "x", MostTimesBareWindow);
            yield return new("First frame of its first scene, slowest", sceneFrames.Max(), "ms", AtMost: 700);

            using var resident = App.Start(program, ["--data-dir", Path.Combine(folder.FullName, "data0"), "--set", "LogLevel=Debug"]);
            _ = resident.FirstScene;
            Thread.Sleep(StartScreens);
            yield return new("Resident, first page in its window", resident.ResidentMegabytes, "MB", AtMost: 250);
            yield return new("Still first page, share of a core", resident.ShareOfCore(Sample), "%", AtMost: MostShareOfCore);
            resident.Minimise();
            Thread.Sleep(Settling);
            yield return new("Minimised window, share of a core", resident.ShareOfCore(Sample), "%", AtMost: MostShareOfCore);
        }
        finally
        {
            desktop?.Dispose();
            folder.Delete(recursive: true);
        }
    }

    static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    /// <summary>Published as the README says, for this computer.</summary>
    static string Publish(string project, string output)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Nubo.slnx")))
            root = root.Parent ?? throw new InvalidOperationException("The bench runs from inside the source tree.");
        Execute("dotnet", "publish", Path.Combine(root.FullName, project), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "-p:AppendRuntimeIdentifierToOutputPath=true", "-o", output, "-v", "q", "-nologo");
        var name = Path.GetFileName(project);
        return Path.Combine(output, OperatingSystem.IsWindows() ? $"{name}.exe" : name);
    }

    static string Execute(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.Trim() : throw new InvalidOperationException($"{command} {string.Join(' ', arguments)} failed.");
    }

    [GeneratedRegex(@"The first (frame was shown|scene was drawn) at (\d+) ms")]
    private static partial Regex ShownLine();

    /// <summary>
    /// A program started from here. Both programs write the time of their first frame by the computer's clock, which is held against
    /// the time that the bench started them.
    /// </summary>
    sealed class App : IDisposable
    {
        readonly Process process;
        readonly DateTimeOffset started;
        readonly TaskCompletionSource<double> firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly TaskCompletionSource<double> firstScene = new(TaskCreationOptions.RunContinuationsAsynchronously);

        App(Process process, DateTimeOffset started)
        {
            (this.process, this.started) = (process, started);
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is not { } text || ShownLine().Match(text) is not { Success: true } match)
                    return;
                var shown = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
                (match.Groups[1].Value.StartsWith("frame", StringComparison.Ordinal) ? firstFrame : firstScene)
                    .TrySetResult((shown - started).TotalMilliseconds);
            };
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
        }

        /// <summary>Milliseconds from the start to the first picture in the window.</summary>
        public double FirstFrame => Wait(firstFrame);

        /// <summary>Milliseconds from the start to the first picture of the app's first scene.</summary>
        public double FirstScene => Wait(firstScene);

        public double ResidentMegabytes
        {
            get
            {
                process.Refresh();
                return process.WorkingSet64 / 1e6;
            }
        }

        public static App Start(string program, string[] arguments)
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            start.Environment["DBUS_SESSION_BUS_ADDRESS"] = "disabled:";

            // The start-up entries of the reminder agents of these throwaway data folders stay out of the user's own.
            start.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "nubo-bench-config");
            var started = TimeProvider.System.GetUtcNow();
            return new(Process.Start(start)!, started);
        }

        /// <summary>The processor time that the program takes over a span, as a share of one core.</summary>
        public double ShareOfCore(TimeSpan span)
        {
            process.Refresh();
            var before = process.TotalProcessorTime;
            Thread.Sleep(span);
            process.Refresh();
            return 100 * (process.TotalProcessorTime - before) / span;
        }

        public void Minimise()
        {
            var window = Execute("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{process.Id}", "--name", "^Nubo$");
            Execute("xdotool", "windowminimize", "--sync", window.Split('\n')[0]);
        }

        public void Dispose()
        {
            Execute("kill", "-TERM", $"{process.Id}");
            if (!process.WaitForExit(TimeSpan.FromSeconds(15)))
                process.Kill();
            process.Dispose();
        }

        static double Wait(TaskCompletionSource<double> shown) => shown.Task.Wait(Patience)
            ? shown.Task.Result
            : throw new TimeoutException("The program showed no first frame.");
    }
    /// <summary>Xvfb with a window manager, when there is no display to use.</summary>
    sealed class VirtualDesktop : IDisposable
    {
        readonly Process[] helpers;

        VirtualDesktop(params Process[] helpers) => this.helpers = helpers;

        public static VirtualDesktop? StartIfNeeded(string folder)
        {
            if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
                return null;
            var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x1200x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            Environment.SetEnvironmentVariable("DISPLAY", $":{server.StandardOutput.ReadLine()}");
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            var started = Path.Combine(folder, "managed");
            var manager = new ProcessStartInfo("openbox", ["--startup", $"touch {started}"]) { RedirectStandardError = true };
            manager.Environment["XDG_CONFIG_HOME"] = manager.Environment["XDG_CACHE_HOME"] = folder;
            var windowManager = Process.Start(manager)!;
            windowManager.ErrorDataReceived += (_, _) => { };
            windowManager.BeginErrorReadLine();
            var desktop = new VirtualDesktop(server, windowManager);
            var watch = Stopwatch.StartNew();
            while (!File.Exists(started))
            {
                if (watch.Elapsed > Patience)
                    throw new TimeoutException("The virtual display did not start.");
                Thread.Sleep(100);
            }
            return desktop;
        }

        public void Dispose()
        {
            foreach (var helper in helpers.Reverse())
            {
                helper.Kill();
                helper.WaitForExit();
                helper.Dispose();
            }
            Environment.SetEnvironmentVariable("DISPLAY", null);
        }
    }
}
