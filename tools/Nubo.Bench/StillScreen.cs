using System.Diagnostics;
using Nubo.Engine;
using Nubo.Testing;
using SkiaSharp;

namespace Nubo.Bench;

/// <summary>What a screen on which nothing moves costs, stepped at the rate that the app asks for and drawn only when it changes.</summary>
static class StillScreen
{
    const double Seconds = 10;

    public static (int Drawn, double ShareOfCore) Measure(Device device, int width = 540)
    {
        var game = device.Game;
        var area = SKRect.Create(width, width * Screen.Height / Screen.Width);
        using var bitmap = new SKBitmap(new SKImageInfo((int)area.Width, (int)area.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var pixels = bitmap.PeekPixels();
        // As the window does it: the pixels keep the last picture, so only what changed is drawn again.
        Action draw = () => game.Renderer.DrawChanges(pixels, area);

        // Whatever is still settling may draw, so the count starts once the screen has come to rest.
        for (var settling = 0; settling < 60; settling++)
            game.Step(1.0 / 60, draw);

        var (rate, drawn, busy) = (game.TargetFrameRate, 0, TimeSpan.Zero);
        Action counted = () =>
        {
            drawn++;
            draw();
        };
        for (var frame = 0; frame < Seconds * rate; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step(1.0 / rate, counted);
            busy += Stopwatch.GetElapsedTime(start);
        }
        return (drawn, busy.TotalSeconds / Seconds * 100);
    }
}
