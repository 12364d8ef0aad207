namespace Nubo.App.Vantrel;

public static class SpriteRendererExt
{
    /// <summary>Grows a box to hold the image as it is drawn, in world units.</summary>
    public static void GetActiveBounds(
        Image instance, ref float minX, ref float minY, ref float maxX, ref float maxY,
        bool includeChildren, Func<Node, Sprite?, bool>? shouldIgnoreSprite = null)
    {
        var boxes = ImageExt.Measured(instance, includeChildren, shouldIgnoreSprite).Select(image => image.Node.WorldRect);
        ImageExt.Grow(ref minX, ref minY, ref maxX, ref maxY, boxes);
    }
}
