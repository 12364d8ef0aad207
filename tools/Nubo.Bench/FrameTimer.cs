using System.Diagnostics;
using Nubo.Testing;

namespace Nubo.Bench;

/// <summary>Times whole frames of a device, stepped and drawn as the window does it.</summary>
static class FrameTimer
{
    /// <summary>The milliseconds of each frame after the first <paramref name="warmUp"/>, sorted. <paramref name="act"/> gets the
    /// frame's number and supplies the input.</summary>
    public static double[] Measure(Device device, int width, Action<int>? act = null, int frames = 300, int warmUp = 120)
    {
        var (pixels, area) = WindowSurface.Get(width);
        var game = device.Game;
        game.Renderer.BakesOnWorkers = true;
        var times = new List<double>();
        for (var frame = 0; frame < warmUp + frames; frame++)
        {
            act?.Invoke(frame);
            game.Renderer.Invalidate();
            var start = Stopwatch.GetTimestamp();
            game.Step(1.0 / 60, () => game.Renderer.Draw(pixels, area));
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return [.. times.Skip(warmUp).Order()];
    }

    public static double Percentile(this double[] sorted, int percent) => sorted[(sorted.Length - 1) * percent / 100];
}
