using Nubo.Engine;
using SkiaSharp;

namespace Nubo.Bench;

/// <summary>
/// The pixels that the benches draw into, kept as the window keeps its own: one picture from frame to frame, made anew only when the
/// size changes.
/// </summary>
static class WindowSurface
{
    static SKSurface? surface;
    static SKImageInfo format;

    /// <summary>The picture of the screen at <paramref name="width"/> pixels wide, and the area of it that the game fills.</summary>
    public static (SKSurface Surface, SKRect Area) Get(int width)
    {
        var area = SKRect.Create(width, width * Screen.Height / Screen.Width);
        var wanted = new SKImageInfo((int)area.Width, (int)area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (surface is null || wanted != format)
        {
            surface?.Dispose();
            (surface, format) = (SKSurface.Create(wanted), wanted);
        }
        return (surface, area);
    }
}
