using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Nubo.Bench;

/// <summary>
/// The real program in its window, with the built-in server, on a fresh data folder. Without a display it starts Xvfb and openbox;
/// it minimises the window with xdotool.
/// </summary>
static partial class WindowBench
{
    const double MostShareOfCore = 2;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    /// <summary>Long enough for the start screens to lead to the first page, and for the runtime to finish compiling what it uses.</summary>
    static readonly TimeSpan StartScreens = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Sample = TimeSpan.FromSeconds(20);

    public static IEnumerable<Figure> Run()
    {
        var program = Build();
        var folder = Directory.CreateTempSubdirectory("nubo-bench-window-");
        var desktop = VirtualDesktop.StartIfNeeded(folder.FullName);
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            foreach (var launch in new[] { "first launch", "second launch" })
            {
                using var app = App.Start(program, data);
                yield return new($"First frame after launch, {launch}", app.FirstFrameMilliseconds, "ms", AtMost: 700);
                if (launch == "second launch")
                    continue;

                Thread.Sleep(StartScreens);
                yield return new("Resident, first page in its window", app.ResidentMegabytes, "MB", AtMost: 250);
                yield return new("Still first page, share of a core", app.ShareOfCore(Sample), "%", AtMost: MostShareOfCore);
                app.Minimise();
                Thread.Sleep(Settling);
                yield return new("Minimised window, share of a core", app.ShareOfCore(Sample), "%", AtMost: MostShareOfCore);
            }
        }
        finally
        {
            desktop?.Dispose();
            folder.Delete(recursive: true);
        }
    }

    static string Build()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Nubo.slnx")))
            root = root.Parent ?? throw new InvalidOperationException("The bench runs from inside the source tree.");
        var project = Path.Combine(root.FullName, "src", "Nubo.Desktop");
        Execute("dotnet", "build", "-c", "Release", project, "-v", "q", "-nologo");
        return Path.Combine(project, "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "Nubo.Desktop.exe" : "Nubo.Desktop");
    }

    static string Execute(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.Trim() : throw new InvalidOperationException($"{command} {string.Join(' ', arguments)} failed.");
    }

    [GeneratedRegex(@"The first frame was shown (\d+) ms after launch")]
    private static partial Regex FirstFrameLine();

    sealed class App : IDisposable
    {
        readonly Process process;
        readonly TaskCompletionSource<double> firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);

        App(Process process)
        {
            this.process = process;
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { } text && FirstFrameLine().Match(text) is { Success: true } match)
                    firstFrame.TrySetResult(double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            };
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
        }

        public double FirstFrameMilliseconds => firstFrame.Task.Wait(Patience)
            ? firstFrame.Task.Result
            : throw new TimeoutException("The program showed no first frame.");

        public double ResidentMegabytes
        {
            get
            {
                process.Refresh();
                return process.WorkingSet64 / 1e6;
            }
        }

        public static App Start(string program, string data)
        {
            var start = new ProcessStartInfo(program, ["--data-dir", data, "--set", "LogLevel=Debug"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            start.Environment["DBUS_SESSION_BUS_ADDRESS"] = "disabled:";
            return new(Process.Start(start)!);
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
