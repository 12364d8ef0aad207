using SkiaSharp;

namespace Nubo.Engine;

/// <summary>
/// What drawing can leave out. A full-screen page in front hides all that was drawn before it, such as the scene behind a
/// celebration: the last opaque box that covers the clip, straight, unclipped and without fading, is the cover where drawing starts.
/// The last backdrop after it, a see-through box over the whole area such as the dim behind a dialog, or a canvas that keeps the
/// picture behind it while it shows anything, is where the picture behind ends.
/// </summary>
sealed class CoverSearch
{
    readonly SKRectI clip, whole;
    readonly Node? end;
    Node? cover, backdrop;
    bool isOver;

    CoverSearch(SKRectI clip, SKRectI whole, Node? end) => (this.clip, this.whole, this.end) = (clip, whole, end);

    /// <summary>The cover and the backdrop among what the canvases in <paramref name="order"/> draw before <paramref name="end"/>.
    /// <paramref name="clip"/> is what is drawn now, and <paramref name="whole"/> the screen, in the target's pixels.</summary>
    public static (Node? Cover, Node? Backdrop) Find(Canvas[] order, Matrix3x2 toDevice, SKRectI clip, SKRectI whole, Node? end)
    {
        var search = new CoverSearch(clip, whole, end);
        foreach (var canvas in order)
            Game.Guard(canvas.Node, root => search.Visit(root, root.WorldMatrix * toDevice, alpha: 1));
        return (search.cover, search.backdrop);
    }

    void Visit(Node node, Matrix3x2 toDevice, float alpha)
    {
        isOver |= node == end;
        alpha *= node.Alpha;
        if (isOver || node.Emphasis != 1 || node.Find<Mask>() is { Enabled: true })
            return;
        if (node.Find<Canvas>() is { KeepsPictureBehind: true } && node.Children.Any(child => child.Active))
            backdrop = node;
        if (toDevice is { M12: 0, M21: 0 } && node.Find<Image>() is { IsRunning: true, IsBox: true } box)
        {
            var rect = node.Rect;
            var (a, b) = (Vector2.Transform(rect.Min, toDevice), Vector2.Transform(rect.Max, toDevice));
            var covered = SKRect.Create(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
            if (alpha >= 1 && box.IsOpaqueBox && covered.Contains(clip))
                (cover, backdrop) = (node, null);
            else if (box.IsSeeThroughBox && covered.Contains(whole))
                backdrop = node;
        }
        foreach (var child in node.Children)
        {
            if (child.Active && child.Find<Canvas>() is not { Enabled: true })
                Visit(child, child.LocalMatrix * toDevice, alpha);
        }
    }
}
