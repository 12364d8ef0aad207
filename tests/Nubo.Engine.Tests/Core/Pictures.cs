using SkiaSharp;

namespace Nubo.Engine.Tests;

/// <summary>Pixels to draw a frame into as the window does, and to compare.</summary>
static class Pictures
{
    // Fine stripes and round edges, which show any blur or seam.
    const string Stripes = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 100">
          <linearGradient id="shade" x2="0" y2="1"><stop offset="0" stop-color="#7C3EFF"/><stop offset="1" stop-color="#3A1C8C"/></linearGradient>
          <rect width="120" height="100" rx="30" fill="#7C3EFF"/>
          <path d="M10 10H110M10 14H110M10 18H110M10 22H110M10 26H110M10 30H110" stroke="#FFB100" stroke-width="1"/>
          <circle cx="60" cy="65" r="24" fill="url(#shade)"/>
        </svg>
        """;

    /// <summary>A picture with a gradient, which makes it more than plain shapes: it is baked and sampled, as a mascot is.</summary>
    public static Sprite Shaded { get; } = Sprite.FromSvg("shaded", Stripes);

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
