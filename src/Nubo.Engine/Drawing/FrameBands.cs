using SkiaSharp;

namespace Nubo.Engine;

/// <summary>
/// Draws frames into pixels in memory band by band, side by side on the cores. At a large size, filling the pixels is most of what
/// a frame costs, and that is what the bands share: the frame is recorded on the calling thread, where graphics draw as they always
/// do, and the recording is played back once for each band of rows, each through a canvas of its own onto the same pixels, clipped
/// to its band. A band passes over what lies wholly outside it.
/// </summary>
sealed class FrameBands : IDisposable
{
    /// <summary>
    /// How many bands a frame is cut into: more than the cores that usually draw them, so that what costs much in a small part of
    /// the screen, such as a picture that grows in or a burst of particles, is still shared by several.
    /// </summary>
    static readonly int Count = Environment.ProcessorCount > 1 ? 16 : 1;

    // Below this, handing out the bands costs more than it saves.
    const int ManyPixels = 128 * 1024;

    // A canvas for each band onto the pixels drawn last, kept from frame to frame, as a window draws into the same ones.
    readonly SKSurface?[] bands = new SKSurface?[Count];
    (IntPtr Address, SKImageInfo Info, int RowBytes) bandsOf;

    /// <summary>Lets <paramref name="draw"/> draw a frame onto a canvas, and fills the <paramref name="part"/> of the pixels.</summary>
    public void Draw(SKPixmap pixels, SKRectI part, Action<SKCanvas> draw)
    {
        Aim(pixels);
        part.Intersect(SKRectI.Create(pixels.Width, pixels.Height));
        if (Count == 1 || (long)part.Width * part.Height < ManyPixels)
        {
            Draw(bands[0]!.Canvas, part, draw);
            return;
        }

        using var picture = Record(part, draw);
        Parallel.For(0, Count, band =>
        {
            var (top, bottom) = (part.Top + part.Height * band / Count, part.Top + part.Height * (band + 1) / Count);
            Draw(bands[band]!.Canvas, new SKRectI(part.Left, top, part.Right, bottom), canvas => canvas.DrawPicture(picture));
        });
    }

    public void Dispose() => Forget();

    static SKPicture Record(SKRectI part, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        // With a tree of where each drawing lands, which lets a band pass over those outside it.
        draw(recorder.BeginRecording(part, useRTree: true));
        return recorder.EndRecording();
    }

    static void Draw(SKCanvas canvas, SKRectI part, Action<SKCanvas> draw)
    {
        var saved = canvas.Save();
        canvas.ClipRect(part);
        draw(canvas);
        canvas.RestoreToCount(saved);
    }

    void Aim(SKPixmap pixels)
    {
        var of = (pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        if (of == bandsOf)
            return;
        Forget();
        for (var band = 0; band < Count; band++)
        {
            bands[band] = SKSurface.Create(pixels)
                ?? throw new ArgumentException($"Skia cannot draw into pixels of {pixels.Info}.", nameof(pixels));
        }
        bandsOf = of;
    }

    void Forget()
    {
        foreach (var band in bands)
            band?.Dispose();
        Array.Clear(bands);
        bandsOf = default;
    }
}
