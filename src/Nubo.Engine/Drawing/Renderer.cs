using SkiaSharp;

namespace Nubo.Engine;

/// <summary>Draws a game's canvases, in their sort order, at any resolution.</summary>
public sealed class Renderer : IDisposable
{
    readonly Game game;
    readonly List<Canvas> canvases = [];
    SKPaint? paint;
    bool wholeIsDirty = true;
    Node? hiddenUntil;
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
            wholeIsDirty |= field != value;
            field = value;
        }
    } = Color.White;

    internal BakedPictures Baked { get; } = new();
    internal IEnumerable<Canvas> Canvases => canvases.OrderBy(canvas => canvas.SortOrder);

    public void Invalidate() => wholeIsDirty = true;

    /// <summary>Asks for a new picture of just a part of the screen, given in screen pixels.</summary>
    internal void Invalidate(Rect part) => dirtyPart = dirtyPart is { } earlier ? earlier.Union(part) : part;

    /// <summary>Draws the whole screen into <paramref name="area"/>, given in the target's pixels.</summary>
    public void Draw(SKCanvas target, SKRect area) => Draw(target, area, area);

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

    void Draw(SKCanvas target, SKRect area, SKRect clip)
    {
        game.MakeCurrent();
        (wholeIsDirty, dirtyPart) = (false, null);
        var toDevice = new Matrix3x2(area.Width / Screen.Width, 0, 0, -area.Height / Screen.Height, area.Left, area.Bottom);

        var saved = target.Save();
        target.ClipRect(area);
        target.ClipRect(clip);
        target.DrawColor(ClearColor.ToSkia(), SKBlendMode.Src);
        hiddenUntil = null;
        foreach (var canvas in Canvases)
            Game.Guard(canvas.Node, root => FindCover(target, root, root.WorldMatrix * toDevice, alpha: 1));
        DrawCanvases(target, toDevice);
        if (hiddenUntil is not null)
        {
            // The cover was not reached, so nothing was drawn at all: draw everything.
            hiddenUntil = null;
            DrawCanvases(target, toDevice);
        }
        target.RestoreToCount(saved);
    }

    void DrawCanvases(SKCanvas target, Matrix3x2 toDevice)
    {
        foreach (var canvas in Canvases)
            Game.Guard(canvas.Node, root => DrawNode(target, root, root.WorldMatrix * toDevice, alpha: 1, snap: true));
    }

    // A full-screen page in front hides all that was drawn before it, such as the scene behind a celebration: that is not drawn.
    // The last opaque box that covers what is drawn now, straight, unclipped and without fading, is where drawing starts.
    void FindCover(SKCanvas target, Node node, Matrix3x2 toDevice, float alpha)
    {
        alpha *= node.Alpha;
        if (alpha < 1 || node.Emphasis != 1 || node.Find<Mask>() is { Enabled: true })
            return;
        if (toDevice is { M12: 0, M21: 0 } && node.Find<Image>() is { IsRunning: true, IsOpaqueBox: true })
        {
            var rect = node.Rect;
            var (a, b) = (Vector2.Transform(rect.Min, toDevice), Vector2.Transform(rect.Max, toDevice));
            var covered = SKRect.Create(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
            if (covered.Contains(target.DeviceClipBounds))
                hiddenUntil = node;
        }
        foreach (var child in node.Children)
        {
            if (child.Active && child.Find<Canvas>() is not { Enabled: true })
                FindCover(target, child, child.LocalMatrix * toDevice, alpha);
        }
    }

    static Vector2 ToDevice(SKRect area, Vector2 screen) =>
        new(area.Left + screen.X * area.Width / Screen.Width, area.Bottom - screen.Y * area.Height / Screen.Height);

    public Texture Capture(int width)
    {
        game.MakeCurrent().Stage.Arrange();
        var texture = new Texture(width, width * Screen.Height / Screen.Width);
        using var target = new SKCanvas(texture.Bitmap);
        Draw(target, SKRect.Create(texture.Width, texture.Height));
        // The window has not seen this picture.
        Invalidate();
        return texture;
    }

    public void Dispose()
    {
        Baked.Dispose();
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
        if (alpha < 0.002f || toDevice.GetDeterminant() == 0)
            return;
        var rect = node.Rect;
        if (node.Emphasis != 1)
            (toDevice, snap) = (Matrix3x2.CreateScale(node.Emphasis, rect.Center) * toDevice, false);

        if (node == hiddenUntil)
            hiddenUntil = null;
        for (var i = 0; i < node.Components.Count && hiddenUntil is null; i++)
        {
            if (node.Components[i] is not Graphic { IsRunning: true } graphic)
                continue;
            Aim(target, rect, toDevice, snap);
            if (Reaches(target, SKRect.Inflate(SKRect.Create(rect.Width, rect.Height), graphic.Overhang, graphic.Overhang)))
                graphic.Draw(new(target, rect.Size, alpha, this));
        }

        var mask = node.Find<Mask>() is { Enabled: true } found ? found : null;
        if (mask is not null)
            BeginClip(target, rect, mask.Radius, toDevice, snap);
        for (var i = 0; i < node.Children.Count && (mask is null || !target.IsClipEmpty); i++)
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
