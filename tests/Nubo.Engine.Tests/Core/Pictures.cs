using SkiaSharp;

namespace Nubo.Engine.Tests;

/// <summary>Pixels to draw a frame into as the window does, and to compare.</summary>
static class Pictures
{
    public static SKRect Area => SKRect.Create(Screen.Width, Screen.Height);

    /// <summary>Draws the whole screen into <paramref name="window"/> as the window does, band by band.</summary>
    public static void DrawInto(this Renderer renderer, SKBitmap window)
    {
        using var pixels = window.PeekPixels();
        renderer.Draw(pixels, SKRect.Create(window.Width, window.Height));
    }

    /// <summary>How many pixels of <paramref name="one"/> differ from <paramref name="other"/> by more than <paramref name="levels"/>.</summary>
    public static int Differing(SKBitmap one, SKBitmap other, int levels = 2)
    {
        var count = 0;
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x < one.Width; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                count += new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs) > levels ? 1 : 0;
            }
        }
        return count;
    }
}
