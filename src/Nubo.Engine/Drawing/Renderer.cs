using SkiaSharp;

namespace Nubo.Engine;

/// <summary>Draws a game's canvases, in their sort order, at any resolution.</summary>
public sealed class Renderer : IDisposable
{
    readonly Game game;
    readonly List<Canvas> canvases = [];
    readonly PictureBehind behind = new();
    SKPaint? paint;
    bool wholeIsDirty = true;
    Rect? dirtyPart;

    // What a drawing pass leaves out: all before the graphics of one node (with them, when they are kept in the picture behind),
    // and all after the graphics of another.
    Node? hiddenUntil;
    bool hidesItsOwn;
    Node? lastDrawn;
    bool ended;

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

    /// <summary>The pixels that the canvas being drawn writes to, while they are known, for graphics that fill parts of them side by
    /// side on several threads.</summary>
    internal SKPixmap? Pixels { get; private set; }

    /// <summary>Draws the whole screen into <paramref name="area"/>, given in the target's pixels.</summary>
    public void Draw(SKCanvas target, SKRect area) => Draw(target, area, area);

    /// <summary>Draws the whole screen into <paramref name="area"/> of a picture in memory, which graphics may fill side by side.</summary>
    public void Draw(SKSurface target, SKRect area) => WithPixels(target, () => Draw(target.Canvas, area));

    /// <summary>As <see cref="DrawChanges(SKCanvas, SKRect)"/>, into a picture in memory, which graphics may fill side by side.</summary>
    public SKRectI DrawChanges(SKSurface target, SKRect area)
    {
        var changed = default(SKRectI);
        WithPixels(target, () => changed = DrawChanges(target.Canvas, area));
        return changed;
    }

    /// <summary>
    /// Draws what changed since the last draw into a target that still holds that picture, at the same place. Returns the
    /// target's pixels that changed, or the whole area.
    /// </summary>
    public SKRectI DrawChanges(SKCanvas target, SKRect area)
    {
        var whole = SKRectI.Ceiling(area, outwards: true);
        if (wholeIsDirty || dirtyPart is not { } part)
        {
            Draw(target, area);
            return whole;
        }
        var (low, high) = (ToDevice(area, part.Min), ToDevice(area, part.Max));
        // A pixel more on each side, for the anti-aliased edge of what moved.
        var changed = SKRectI.Ceiling(new SKRect(low.X, high.Y, high.X, low.Y), outwards: true);
        changed.Inflate(1, 1);
        changed.Intersect(whole);
        Draw(target, area, changed);
        return changed;
    }

    void WithPixels(SKSurface target, Action draw)
    {
        using var pixels = target.PeekPixels();
        Pixels = pixels;
        try
        {
            draw();
        }
        finally
        {
            Pixels = null;
        }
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
            var pixels = Pixels;
            var picture = behind.Update(size, area, canvas =>
            {
                // The picture's own pixels are not the target's.
                Pixels = null;
                FindCovers(canvas, order, toDevice, whole, before: backdrop);
                DrawFromCover(canvas, order, toDevice, lastDrawn: backdrop);
            });
            Pixels = pixels;
            using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
            target.DrawImage(picture, 0, 0, SKSamplingOptions.Default, copy);
            (hiddenUntil, hidesItsOwn) = (backdrop, true);
            DrawCanvases(target, order, toDevice);
            hidesItsOwn = false;
        }
        target.RestoreToCount(saved);
    }

    /// <summary>Draws from the cover found, or everything on the clear colour, up to the graphics of <paramref name="lastDrawn"/>.</summary>
    void DrawFromCover(SKCanvas target, Canvas[] order, Matrix3x2 toDevice, Node? lastDrawn = null)
    {
        // The cover paints every pixel of the clip.
        if (hiddenUntil is null)
            target.DrawColor(ClearColor.ToSkia(), SKBlendMode.Src);
        this.lastDrawn = lastDrawn;
        DrawCanvases(target, order, toDevice);
        if (hiddenUntil is not null)
        {
            // The cover was not reached, so nothing was drawn at all: draw everything.
            hiddenUntil = null;
            ended = false;
            target.DrawColor(ClearColor.ToSkia(), SKBlendMode.Src);
            DrawCanvases(target, order, toDevice);
        }
        (this.lastDrawn, ended) = (null, false);
    }

    /// <summary>Finds where drawing starts, and returns the backdrop, if any, up to which the picture behind is drawn.</summary>
    Node? FindCovers(SKCanvas target, Canvas[] order, Matrix3x2 toDevice, SKRectI whole, Node? before)
    {
        var (cover, backdrop) = CoverSearch.Find(order, toDevice, target.DeviceClipBounds, whole, before);
        (hiddenUntil, hidesItsOwn) = (cover, false);
        return backdrop;
    }

    void DrawCanvases(SKCanvas target, Canvas[] order, Matrix3x2 toDevice)
    {
        foreach (var canvas in order)
            Game.Guard(canvas.Node, root => DrawNode(target, root, root.WorldMatrix * toDevice, alpha: 1, snap: true));
    }

    static Vector2 ToDevice(SKRect area, Vector2 screen) =>
        new(area.Left + screen.X * area.Width / Screen.Width, area.Bottom - screen.Y * area.Height / Screen.Height);

    public Texture Capture(int width)
    {
        game.MakeCurrent().Stage.Arrange();
        var texture = new Texture(width, width * Screen.Height / Screen.Width);
        using var target = new SKCanvas(texture.Bitmap);
        var area = SKRect.Create(texture.Width, texture.Height);
        Draw(target, area, area, keepsBehind: false);
        // The window has not seen this picture.
        Invalidate();
        return texture;
    }

    public void Dispose()
    {
        Baked.Dispose();
        behind.Dispose();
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

    void DrawNode(SKCanvas target, Node node, Matrix3x2 toDevice, float alpha, bool snap)
    {
        alpha *= node.Alpha;
        if (ended || alpha < 0.002f || toDevice.GetDeterminant() == 0)
            return;
        var rect = node.Rect;
        if (node.Emphasis != 1)
            (toDevice, snap) = (Matrix3x2.CreateScale(node.Emphasis, rect.Center) * toDevice, false);

        var drawsItsOwn = hiddenUntil is null;
        if (node == hiddenUntil)
            (hiddenUntil, drawsItsOwn) = (null, !hidesItsOwn);
        for (var i = 0; i < node.Components.Count && drawsItsOwn; i++)
        {
            if (node.Components[i] is not Graphic { IsRunning: true } graphic)
                continue;
            Aim(target, rect, toDevice, snap);
            if (Reaches(target, SKRect.Inflate(SKRect.Create(rect.Width, rect.Height), graphic.Overhang, graphic.Overhang)))
                graphic.Draw(new(target, rect.Size, alpha, this));
        }
        if (node == lastDrawn)
        {
            ended = true;
            return;
        }

        var mask = node.Find<Mask>() is { Enabled: true } found ? found : null;
        if (mask is not null)
            BeginClip(target, rect, mask.Radius, toDevice, snap);
        for (var i = 0; i < node.Children.Count && !ended && (mask is null || !target.IsClipEmpty); i++)
        {
            var child = node.Children[i];
            if (child.Active && child.Find<Canvas>() is not { Enabled: true })
                DrawNode(target, child, child.LocalMatrix * toDevice, alpha, snap && child.Scale == Vector2.One && child.Rotation == 0);
        }
        if (mask is not null)
            target.Restore();
    }

    // Skia keeps what only touches the edge of the clip, such as the pages on either side of a pager. Drawing them costs little,
    // but it would keep their full-screen pictures in the cache.
    static bool Reaches(SKCanvas target, SKRect local)
    {
        var (drawn, clip) = (target.TotalMatrix.MapRect(local), target.DeviceClipBounds);
        return drawn.Left < clip.Right && clip.Left < drawn.Right && drawn.Top < clip.Bottom && clip.Top < drawn.Bottom;
    }

    static void BeginClip(SKCanvas target, Rect rect, float radius, Matrix3x2 toDevice, bool snap)
    {
        target.Save();
        Aim(target, rect, toDevice, snap);
        var bounds = SKRect.Create(rect.Width, rect.Height);
        if (radius <= 0)
        {
            target.ClipRect(bounds);
            return;
        }
        using var rounded = new SKRoundRect(bounds, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2));
        target.ClipRoundRect(rounded, antialias: true);
    }

    // Whole device pixels keep text and pictures sharp while they scroll. What scales or turns is left alone, or it would jitter.
    static void Aim(SKCanvas target, Rect rect, Matrix3x2 toDevice, bool snap)
    {
        var m = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * toDevice;
        var origin = snap ? Vector2.Round(m.Translation) : m.Translation;
        target.SetMatrix(new SKMatrix(m.M11, m.M21, origin.X, m.M12, m.M22, origin.Y, 0, 0, 1));
    }
}
