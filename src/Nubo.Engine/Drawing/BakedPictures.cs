using SkiaSharp;

namespace Nubo.Engine;

interface IBakeable
{
    void Bake(SKCanvas canvas, SKSizeI size);
}

/// <summary>Vector pictures and shadows turned into pixels, once per size and tint. The least recently used go first.</summary>
sealed class BakedPictures : IDisposable
{
    const long Budget = 32 << 20;

    readonly Dictionary<Key, LinkedListNode<(Key Key, SKImage Image)>> index = [];
    readonly LinkedList<(Key Key, SKImage Image)> byAge = new();
    long bytes;

    public SKImage Get(IBakeable source, SKSizeI size, SKColor tint)
    {
        var key = new Key(source, size, tint);
        if (index.TryGetValue(key, out var entry))
        {
            byAge.Remove(entry);
            byAge.AddLast(entry);
            return entry.Value.Image;
        }

        bytes += key.Bytes;
        while (bytes > Budget && byAge.Count > 0)
            DropOldest();
        index[key] = entry = byAge.AddLast((key, Bake(key)));
        return entry.Value.Image;
    }

    public void Dispose()
    {
        while (byAge.Count > 0)
            DropOldest();
    }

    void DropOldest()
    {
        var (key, image) = byAge.First!.Value;
        byAge.RemoveFirst();
        index.Remove(key);
        bytes -= key.Bytes;
        image.Dispose();
    }

    static SKImage Bake(Key key)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Size.Width, key.Size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        key.Source.Bake(surface.Canvas, key.Size);
        if (key.Tint != SKColors.White)
            surface.Canvas.DrawColor(key.Tint, SKBlendMode.Modulate);
        return surface.Snapshot();
    }

    readonly record struct Key(IBakeable Source, SKSizeI Size, SKColor Tint)
    {
        public long Bytes => 4L * Size.Width * Size.Height;
    }
}
