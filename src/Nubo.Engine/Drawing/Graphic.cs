using SkiaSharp;

namespace Nubo.Engine;

/// <summary>
/// Where a <see cref="Graphic"/> draws. The origin is the upper left corner of its node, Y points down as Skia likes it,
/// and the units are the node's. <paramref name="Alpha"/> is the opacity that the node inherits.
/// </summary>
public readonly record struct DrawContext(SKCanvas Canvas, Vector2 Size, float Alpha, Renderer Renderer)
{
    public SKRect Bounds => new(0, 0, Size.X, Size.Y);

    /// <summary>A shared anti-aliased paint in this colour, valid until the next call.</summary>
    public SKPaint Paint(Color color) => Renderer.FreshPaint(color.ToSkia(Alpha));

    /// <summary>
    /// The pixels that <see cref="Canvas"/> writes to, when they are known, for a graphic that fills parts of them side by side on
    /// several threads, each through a canvas of its own. Null when they are not known. Valid only while the graphic draws.
    /// </summary>
    public SKPixmap? Pixels => Renderer.Pixels;

    /// <summary>How many bands <see cref="DrawInBands"/> cuts into: as many as there are cores, up to four.</summary>
    public static int BandCount { get; } = Math.Min(4, Environment.ProcessorCount);

    /// <summary>Whether <see cref="DrawInBands"/> can draw here: the target's pixels are known and the clip is a rectangle.</summary>
    public bool CanDrawInBands => BandCount > 1 && Pixels is not null && Canvas.IsClipRect;

    /// <summary>
    /// Draws with <paramref name="paint"/> what covers <paramref name="drawn"/>, in the target's pixels: a picture sampled at another
    /// size, which costs much for every pixel. Where that is many pixels and <see cref="CanDrawInBands"/>, its rows are cut evenly
    /// into bands, each drawn with a copy of the paint, side by side.
    /// </summary>
    public void DrawSampled(SKRect drawn, SKPaint paint, Action<SKCanvas, SKPaint> draw)
    {
        var shown = SKRect.Intersect(drawn, Canvas.DeviceClipBounds);
        if (!CanDrawInBands || shown.Width * shown.Height <= ManySampledPixels)
        {
            draw(Canvas, paint);
            return;
        }
        var (top, bottom) = ((int)MathF.Floor(shown.Top), (int)MathF.Ceiling(shown.Bottom));
        DrawInBands([.. Enumerable.Range(0, BandCount + 1).Select(band => top + (bottom - top) * band / BandCount)], (canvas, _) =>
        {
            using var copy = paint.Clone();
            draw(canvas, copy);
        });
    }

    // Below this, handing out the bands costs more than it saves. Pictures copied pixel for pixel gain nothing from them.
    const float ManySampledPixels = 128 * 1024;

    /// <summary>
    /// Draws side by side on the cores, one band of the target's rows per core: band i lies between <paramref name="cuts"/>[i] and
    /// [i + 1], in the target's pixels. Each band is drawn by <paramref name="draw"/> through a canvas of its own onto the target's
    /// pixels, clipped to the band within the clip and moved as <see cref="Canvas"/> is, and gets the band's rectangle. Returns when
    /// all are drawn. Only where <see cref="CanDrawInBands"/>.
    /// </summary>
    public void DrawInBands(IReadOnlyList<int> cuts, Action<SKCanvas, SKRectI> draw)
    {
        var (pixels, matrix, clip) = (Pixels ?? throw new InvalidOperationException("The target's pixels are not known."),
            Canvas.TotalMatrix, Canvas.DeviceClipBounds);
        Parallel.For(0, cuts.Count - 1, band =>
        {
            var part = SKRectI.Intersect(clip, SKRectI.Create(clip.Left, cuts[band], clip.Width, cuts[band + 1] - cuts[band]));
            if (part.IsEmpty)
                return;
            using var surface = SKSurface.Create(pixels);
            surface.Canvas.ClipRect(part);
            surface.Canvas.SetMatrix(matrix);
            draw(surface.Canvas, part);
        });
    }
}

/// <summary>A component that draws. Several on one node are drawn in the order they were added, before its children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>Whether the node's rectangle stops the pointer. Nodes with a pointer handler always do.</summary>
    public virtual bool StopsPointer => false;

    /// <summary>How far the drawing may reach beyond the node's rectangle.</summary>
    public virtual float Overhang => 64;

    public abstract void Draw(in DrawContext context);
}
