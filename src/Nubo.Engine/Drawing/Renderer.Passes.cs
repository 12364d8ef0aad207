using SkiaSharp;

namespace Nubo.Engine;

// The passes that draw the canvases' nodes: from the cover found, to the end or to a backdrop.
public sealed partial class Renderer
{
    // What a drawing pass leaves out: all before the graphics of one node (with them, when they are kept in the picture behind),
    // and all after the graphics of another.
    Node? hiddenUntil;
    bool hidesItsOwn;
    Node? lastDrawn;
    bool ended;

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
