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
    const float SmallestStandIn = 0.75f;

    readonly Dictionary<Key, LinkedListNode<(Key Key, SKImage Image)>> index = [];
    readonly LinkedList<(Key Key, SKImage Image)> byAge = new();
    readonly Dictionary<(IBakeable Source, SKColor Tint), Key> lastUsed = [];
    readonly Dictionary<Key, Task<SKImage>> onWorkers = [];
    long bytes;

    /// <summary>Whether <see cref="GetSoon"/> may bake on a worker and show another size meanwhile.</summary>
    public bool BakesOnWorkers { get; set; }

    /// <summary>The picture at <paramref name="size"/>, baked now if it is not in the cache yet.</summary>
    public SKImage Get(IBakeable source, SKSizeI size, SKColor tint)
    {
        TakeFromWorkers();
        var key = new Key(source, size, tint);
        lastUsed[(source, tint)] = key;
        if (index.TryGetValue(key, out var entry))
        {
            byAge.Remove(entry);
            byAge.AddLast(entry);
            return entry.Value.Image;
        }
        // Throws here what went wrong on the worker.
        return Add(key, onWorkers.Remove(key, out var baking) ? baking.GetAwaiter().GetResult() : Bake(key));
    }

    /// <summary>
    /// The picture at <paramref name="size"/> when it is in the cache. When it is not, a worker bakes it, and the size of the same
    /// picture used last shows meanwhile, if the cache still has it and it is not much smaller; <paramref name="source"/> must then
    /// bake on any thread.
    /// </summary>
    public SKImage GetSoon(IBakeable source, SKSizeI size, SKColor tint, out bool isStandIn)
    {
        TakeFromWorkers();
        var key = new Key(source, size, tint);
        isStandIn = false;
        if (!BakesOnWorkers || index.ContainsKey(key))
            return Get(source, size, tint);
        // One much smaller would show blurred.
        if (!lastUsed.TryGetValue((source, tint), out var last) || !index.TryGetValue(last, out var standIn) ||
            Math.Max(last.Size.Width, last.Size.Height) < SmallestStandIn * Math.Max(size.Width, size.Height))
            return Get(source, size, tint);
        BakeSoon(source, size, tint);
        isStandIn = true;
        byAge.Remove(standIn);
        byAge.AddLast(standIn);
        return standIn.Value.Image;
    }

    /// <summary>Begins baking the picture at <paramref name="size"/> on a worker, unless it is in the cache or on its way.
    /// <paramref name="source"/> must bake on any thread.</summary>
    public void BakeSoon(IBakeable source, SKSizeI size, SKColor tint)
    {
        var key = new Key(source, size, tint);
        if (BakesOnWorkers && !index.ContainsKey(key) && !onWorkers.ContainsKey(key))
            onWorkers[key] = Task.Run(() => Bake(key));
    }

    public void Dispose()
    {
        while (byAge.Count > 0)
            DropOldest();
        foreach (var baking in onWorkers.Values)
            baking.ContinueWith(done => done.GetAwaiter().GetResult().Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        onWorkers.Clear();
    }

    /// <summary>Puts what the workers have baked into the cache, where it counts against the budget.</summary>
    void TakeFromWorkers()
    {
        if (onWorkers.Count == 0)
            return;
        foreach (var (key, baking) in onWorkers.Where(pair => pair.Value.IsCompleted).ToArray())
        {
            onWorkers.Remove(key);
            Add(key, baking.GetAwaiter().GetResult());
        }
    }

    SKImage Add(Key key, SKImage image)
    {
        bytes += key.Bytes;
        while (bytes > Budget && byAge.Count > 0)
            DropOldest();
        index[key] = byAge.AddLast((key, image));
        return image;
    }

    void DropOldest()
    {
        var (key, image) = byAge.First!.Value;
        byAge.RemoveFirst();
        index.Remove(key);
        if (lastUsed.GetValueOrDefault((key.Source, key.Tint)) == key)
            lastUsed.Remove((key.Source, key.Tint));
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
