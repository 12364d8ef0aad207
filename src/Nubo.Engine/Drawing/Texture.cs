/*
 * Wraps one Skia bitmap, owned from construction until Dispose, and flips rows in the indexer and
 * Crop, as Skia counts them from the top.
 */
using SkiaSharp;

namespace Nubo.Engine;

/// <summary>A grid of pixels, counted from the lower left.</summary>
public sealed class Texture : IDisposable
{
    public Texture(int width, int height)
        : this(new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul)) => Bitmap.Erase(SKColors.Transparent);

    Texture(SKBitmap bitmap) => Bitmap = bitmap;

    public SKBitmap Bitmap { get; }
    public int Width => Bitmap.Width;
    public int Height => Bitmap.Height;

    public Color this[int x, int y]
    {
        // With a Height of 10, y = 0 is Skia's row 9 and y = 9 its row 0.
        get => Color.From(Bitmap.GetPixel(x, Height - 1 - y));
        set => Bitmap.SetPixel(x, Height - 1 - y, value.ToSkia());
    }

    /// <summary>Reads a PNG or JPG. Null for anything else.</summary>
    public static Texture? Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        // Bytes in no format Skia knows give a null codec, which must be tested before decoding.
        return codec is not null && SKBitmap.Decode(codec) is { } bitmap ? new(bitmap) : null;
    }

    public void Fill(Color color) => Bitmap.Erase(color.ToSkia());

    public Texture Crop(int x, int y, int width, int height)
    {
        using var view = new SKBitmap();
        // With a Height of 100, y = 10 and height = 20 give Skia's rows 70 to 89.
        if (!Bitmap.ExtractSubset(view, SKRectI.Create(x, Height - y - height, width, height)))
            throw new ArgumentException("The block lies outside the texture.");
        // The view shares this bitmap's pixels; the copy gives the new texture its own, which
        // outlive this one.
        return new(view.Copy());
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);
    public byte[] EncodeJpg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public void Dispose() => Bitmap.Dispose();

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
