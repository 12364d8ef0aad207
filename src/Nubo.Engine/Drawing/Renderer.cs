using SkiaSharp;

namespace Nubo.Engine;

/// <summary>Draws a game's canvases, in their sort order, at any resolution.</summary>
public sealed partial class Renderer : IDisposable
{
    readonly Game game;
    readonly List<Canvas> canvases = [];
    readonly PictureBehind behind = new();
    readonly FrameBands bands = new();
    SKPaint? paint;
    bool wholeIsDirty = true;
    Rect? dirtyPart;

    internal Renderer(Game game) => this.game = game;

    /// <summary>Whether anything visible changed since the last <see cref="Draw"/>.</summary>
    public bool IsDirty => wholeIsDirty || dirtyPart is not null;

    /// <summary>What shows where no canvas draws.</summary>
    public Color ClearColor
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            wholeIsDirty = true;
            behind.Forget();
        }
    } = Color.White;

    internal BakedPictures Baked { get; } = new();

    /// <summary>
    /// Whether a picture that grows, or has just stopped growing, may show at the size baked last for a frame or two while a worker
    /// bakes its new one: for a window, which draws again when it is baked. Captures always wait for it.
    /// </summary>
    public bool BakesOnWorkers
    {
        get => Baked.BakesOnWorkers;
        set => Baked.BakesOnWorkers = value;
    }

    internal IEnumerable<Canvas> Canvases => canvases.OrderBy(canvas => canvas.SortOrder);

    /// <summary>Asks for the whole picture again, as the target lost it.</summary>
    public void Invalidate() => wholeIsDirty = true;

    /// <summary>Asks for a new picture, as <paramref name="node"/> changed what it draws or where.</summary>
    internal void Invalidate(Node node)
    {
        wholeIsDirty = true;
        if (behind.Backdrop is { } backdrop && DrawingOrder.IsDrawnBy(node, backdrop, Canvases))
            behind.Changed();
    }

    /// <summary>Asks for a new picture of just a part of the screen, given in screen pixels, where <paramref name="node"/> changed.</summary>
    internal void Invalidate(Rect part, Node node)
    {
        dirtyPart = dirtyPart is { } earlier ? earlier.Union(part) : part;
        if (behind.Backdrop is { } backdrop && DrawingOrder.IsDrawnBy(node, backdrop, Canvases))
            behind.Changed(part);
    }

    /// <summary>Draws the whole screen into <paramref name="area"/>, given in the target's pixels.</summary>
    public void Draw(SKCanvas target, SKRect area) => Draw(target, area, area);

    /// <summary>As <see cref="Draw(SKCanvas, SKRect)"/>, into pixels in memory, filled band by band side by side on the cores.</summary>
    public void Draw(SKPixmap target, SKRect area)
    {
        var whole = SKRectI.Ceiling(area, outwards: true);
        bands.Draw(target, whole, canvas => Draw(canvas, area, whole));
    }

    /// <summary>
    /// Draws what changed since the last draw into a target that still holds that picture, at the same place. Returns the
    /// target's pixels that changed, or the whole area.
    /// </summary>
    public SKRectI DrawChanges(SKCanvas target, SKRect area)
    {
        var changed = Changed(area);
        Draw(target, area, changed);
        return changed;
    }

    /// <summary>
    /// As <see cref="DrawChanges(SKCanvas, SKRect)"/>, into pixels in memory, filled band by band side by side on the cores.
    /// </summary>
    public SKRectI DrawChanges(SKPixmap target, SKRect area)
    {
        var changed = Changed(area);
        bands.Draw(target, changed, canvas => Draw(canvas, area, changed));
        return changed;
    }

    /// <summary>The target's pixels that changed since the last draw, or the whole area.</summary>
    SKRectI Changed(SKRect area)
    {
        var whole = SKRectI.Ceiling(area, outwards: true);
        if (wholeIsDirty || dirtyPart is not { } part)
            return whole;
        var (low, high) = (ToDevice(area, part.Min), ToDevice(area, part.Max));
        // A pixel more on each side, for the anti-aliased edge of what moved.
        var changed = SKRectI.Ceiling(new SKRect(low.X, high.Y, high.X, low.Y), outwards: true);
        changed.Inflate(1, 1);
        changed.Intersect(whole);
        return changed;
    }

    void Draw(SKCanvas target, SKRect area, SKRect clip, bool keepsBehind = true)
    {
        game.MakeCurrent();
        (wholeIsDirty, dirtyPart) = (false, null);
        var toDevice = new Matrix3x2(area.Width / Screen.Width, 0, 0, -area.Height / Screen.Height, area.Left, area.Bottom);
        var order = Canvases.ToArray();

        var saved = target.Save();
        target.ClipRect(area);
        target.ClipRect(clip);
        var whole = SKRectI.Ceiling(area, outwards: true);
        var backdrop = FindCovers(target, order, toDevice, whole, before: null);
        if (backdrop is null || !keepsBehind)
        {
            if (keepsBehind)
                behind.Forget();
            DrawFromCover(target, order, toDevice);
        }
        else if (!behind.Keeps(backdrop, order, toDevice))
        {
            DrawFromCover(target, order, toDevice);
        }
        else
        {
            var size = new SKSizeI((int)MathF.Ceiling(area.Right), (int)MathF.Ceiling(area.Bottom));
            var picture = behind.Update(size, area, canvas =>
            {
                FindCovers(canvas, order, toDevice, whole, before: backdrop);
                DrawFromCover(canvas, order, toDevice, lastDrawn: backdrop);
            });
            using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
            target.DrawImage(picture, 0, 0, SKSamplingOptions.Default, copy);
            (hiddenUntil, hidesItsOwn) = (backdrop, true);
            DrawCanvases(target, order, toDevice);
            hidesItsOwn = false;
        }
        target.RestoreToCount(saved);
    }

    static Vector2 ToDevice(SKRect area, Vector2 screen) =>
        new(area.Left + screen.X * area.Width / Screen.Width, area.Bottom - screen.Y * area.Height / Screen.Height);

    public Texture Capture(int width)
    {
        game.MakeCurrent().Stage.Arrange();
        var texture = new Texture(width, width * Screen.Height / Screen.Width);
        using var target = new SKCanvas(texture.Bitmap);
        var area = SKRect.Create(texture.Width, texture.Height);
        var bakesOnWorkers = BakesOnWorkers;
        BakesOnWorkers = false;
        try
        {
            Draw(target, area, area, keepsBehind: false);
        }
        finally
        {
            BakesOnWorkers = bakesOnWorkers;
        }
        // The window has not seen this picture.
        Invalidate();
        return texture;
    }

    public void Dispose()
    {
        Baked.Dispose();
        behind.Dispose();
        bands.Dispose();
        paint?.Dispose();
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);
    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal SKPaint FreshPaint(SKColor color)
    {
        paint ??= new();
        paint.Reset();
        (paint.IsAntialias, paint.Color) = (true, color);
        return paint;
    }
}
