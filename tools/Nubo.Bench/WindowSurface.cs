using Nubo.Engine;
using SkiaSharp;

namespace Nubo.Bench;

/// <summary>
/// The pixels that the benches draw into, kept as the window keeps its own: the same from frame to frame, made anew only when the
/// size changes.
/// </summary>
static class WindowSurface
{
    static SKBitmap? bitmap;
    static SKPixmap? pixels;

    /// <summary>The pixels of the screen at <paramref name="width"/> pixels wide, and the area of them that the game fills.</summary>
    public static (SKPixmap Pixels, SKRect Area) Get(int width)
    {
        var area = SKRect.Create(width, width * Screen.Height / Screen.Width);
        var wanted = new SKImageInfo((int)area.Width, (int)area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (bitmap is null || bitmap.Info != wanted)
        {
            pixels?.Dispose();
            bitmap?.Dispose();
            bitmap = new SKBitmap(wanted);
            pixels = bitmap.PeekPixels();
        }
        return (pixels!, area);
    }
}
