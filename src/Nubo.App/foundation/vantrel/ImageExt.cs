namespace Nubo.App.Vantrel;

public static class ImageExt
{
    const float PixelsPerUnit = 100;

    /// <summary>Grows a box to hold the image's picture at its native size, in units of 100 pixels.</summary>
    public static void GetActiveBounds(
        this Image instance, ref float minX, ref float minY, ref float maxX, ref float maxY,
        bool includeChildren, Func<Node, Sprite?, bool>? shouldIgnoreSprite = null) =>
        Grow(ref minX, ref minY, ref maxX, ref maxY, Measured(instance, includeChildren, shouldIgnoreSprite).Select(PictureBox));

    /// <summary>The images that count. A child without an image ends the walk on its branch.</summary>
    internal static IEnumerable<Image> Measured(Image image, bool includeChildren, Func<Node, Sprite?, bool>? shouldIgnore)
    {
        var children = includeChildren ? image.Node.Children.Select(child => child.Find<Image>()).OfType<Image>() : [];
        var below = children.SelectMany(child => Measured(child, includeChildren, shouldIgnore));
        return shouldIgnore?.Invoke(image.Node, image.Sprite) == true ? below : below.Prepend(image);
    }

    internal static void Grow(ref float minX, ref float minY, ref float maxX, ref float maxY, IEnumerable<Rect> boxes)
    {
        foreach (var box in boxes)
        {
            (minX, minY) = (Math.Min(minX, box.Min.X), Math.Min(minY, box.Min.Y));
            (maxX, maxY) = (Math.Max(maxX, box.Max.X), Math.Max(maxY, box.Max.Y));
        }
    }

    static Rect PictureBox(Image image)
    {
        var size = image.Sprite?.Size ?? Vector2.Zero;
        return new((image.Node.WorldPosition - size / 2) / PixelsPerUnit, size / PixelsPerUnit);
    }
}
