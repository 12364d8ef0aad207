using SkiaSharp;

namespace Nubo.Engine;

/// <summary>
/// The picture of all that a backdrop covers, the backdrop included: a see-through box over the whole screen, such as the dim behind
/// a dialog or a celebration. What lies behind one seldom changes while it shows, so it is drawn from here, in one copy, instead of
/// node by node every frame. A change of a node that is drawn no later than the backdrop draws the part of the picture that it
/// touches again.
/// </summary>
sealed class PictureBehind : IDisposable
{
    SKSurface? surface;
    SKImage? picture;
    SKSizeI size;
    Canvas[] order = [];
    Matrix3x2 toDevice;
    bool isStale = true, changedSinceLastFrame;
    int framesChangedInARow;
    Rect? stalePart;

    /// <summary>The backdrop whose picture this is, or null while none shows.</summary>
    public Node? Backdrop { get; private set; }

    /// <summary>Something behind the backdrop, or the backdrop itself, changed.</summary>
    public void Changed() => isStale = changedSinceLastFrame = true;

    /// <summary>Something behind the backdrop changed within <paramref name="part"/>, in screen pixels.</summary>
    public void Changed(Rect part) => stalePart = stalePart is { } earlier ? earlier.Union(part) : part;

    /// <summary>
    /// Takes the backdrop of this frame, and tells whether its picture is worth keeping: not while all behind it changes in every
    /// frame, as when it fades in or a sunburst behind it turns, since the picture would cost a copy more than drawing it all.
    /// </summary>
    public bool Keeps(Node backdrop, Canvas[] order, Matrix3x2 toDevice)
    {
        // A canvas shown, hidden or sorted anew may have moved to either side of the backdrop.
        var moved = backdrop != Backdrop || toDevice != this.toDevice || !order.SequenceEqual(this.order);
        (Backdrop, this.order, this.toDevice) = (backdrop, order, toDevice);
        framesChangedInARow = moved || changedSinceLastFrame ? framesChangedInARow + 1 : 0;
        (isStale, changedSinceLastFrame) = (isStale || moved, false);
        return framesChangedInARow < 2;
    }

    /// <summary>
    /// The picture of the backdrop and all behind it, for a target of <paramref name="size"/> pixels that shows the screen in
    /// <paramref name="area"/>. <paramref name="draw"/> draws them into the picture, within its clip.
    /// </summary>
    public SKImage Update(SKSizeI size, SKRect area, Action<SKCanvas> draw)
    {
        if (surface is null || size != this.size)
        {
            picture?.Dispose();
            surface?.Dispose();
            (picture, surface, this.size, isStale) = (null, SKSurface.Create(PixelsOf(size)), size, true);
        }
        if (!isStale && stalePart is null)
            return picture!;

        // Let go first, so that the surface draws over its own pixels instead of copying them.
        picture?.Dispose();
        picture = null;
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.ClipRect(area);
        if (!isStale && stalePart is { } part)
            canvas.ClipRect(Pixels(part, area));
        // What changes while it is drawn, such as a picture that has stopped growing, is drawn again next time.
        (isStale, stalePart) = (false, null);
        draw(canvas);
        canvas.RestoreToCount(1);
        return picture = surface.Snapshot();
    }

    /// <summary>Lets the picture go, as no backdrop shows.</summary>
    public void Forget()
    {
        picture?.Dispose();
        surface?.Dispose();
        (picture, surface, Backdrop, order, isStale, stalePart, framesChangedInARow) = (null, null, null, [], true, null, 0);
    }

    public void Dispose() => Forget();

    static SKImageInfo PixelsOf(SKSizeI size) => new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);

    // A pixel more on each side, for the anti-aliased edge of what moved.
    static SKRect Pixels(Rect part, SKRect area)
    {
        var (scaleX, scaleY) = (area.Width / Screen.Width, area.Height / Screen.Height);
        var pixels = new SKRect(area.Left + part.Min.X * scaleX, area.Bottom - part.Max.Y * scaleY,
            area.Left + part.Max.X * scaleX, area.Bottom - part.Min.Y * scaleY);
        pixels.Inflate(1, 1);
        return SKRectI.Ceiling(pixels, outwards: true);
    }
}
