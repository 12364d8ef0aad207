using SkiaSharp;

namespace Nubo.Desktop;

/// <summary>The app's icon as every notice carries it: straight, not premultiplied, red, green, blue and alpha bytes.</summary>
static class NoticeIcon
{
    public const int Size = 128;

    static readonly Lazy<byte[]> pixels = new(Draw);

    public static byte[] Rgba => pixels.Value;

    static byte[] Draw()
    {
        using var icon = NuboApp.Content.FindSprite("Brand/Icon")!.ToTexture(Size, Size);
        var rgba = new byte[Size * Size * 4];
        var format = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* start = rgba)
                icon.Bitmap.PeekPixels().ReadPixels(format, (nint)start, Size * 4);
        }
        return rgba;
    }
}
