namespace Nubo.App.Vantrel;

// The four edges are insets: positive toward the inside of the anchors' span.
public static partial class Utilities
{
    public static float GetLeft(this IHasNode rt) => rt.Node.OffsetMin.X;
    public static float GetBottom(this IHasNode rt) => rt.Node.OffsetMin.Y;
    public static float GetRight(this IHasNode rt) => -rt.Node.OffsetMax.X;
    public static float GetTop(this IHasNode rt) => -rt.Node.OffsetMax.Y;

    public static void SetLeft(this IHasNode rt, float left) => rt.Node.OffsetMin = rt.Node.OffsetMin with { X = left };
    public static void SetBottom(this IHasNode rt, float bottom) => rt.Node.OffsetMin = rt.Node.OffsetMin with { Y = bottom };
    public static void SetRight(this IHasNode rt, float right) => rt.Node.OffsetMax = rt.Node.OffsetMax with { X = -right };
    public static void SetTop(this IHasNode rt, float top) => rt.Node.OffsetMax = rt.Node.OffsetMax with { Y = -top };

    /// <summary>The size as drawn, however the rectangle is anchored.</summary>
    public static Vector2 GetRectTransformDeltaSizeActualSize(this IHasNode target) => target.Node.Size;

    /// <summary>Sets the drawn width and keeps the centre.</summary>
    public static void SetSizeDelta_X(this IHasNode target, float value)
    {
        var (left, right) = (target.GetLeft(), target.GetRight());
        LogGreen(right, left);
        var inset = (target.Node.Width - value) / 2;
        target.SetRight(right + inset);
        target.SetLeft(left + inset);
    }

    /// <summary>Sets the drawn height and keeps the centre.</summary>
    public static void SetSizeDelta_Y(this IHasNode target, float value)
    {
        var (bottom, top) = (target.GetBottom(), target.GetTop());
        var inset = (target.Node.Height - value) / 2;
        target.SetTop(top + inset);
        target.SetBottom(bottom + inset);
    }

    public static void SetSizeDelta(this IHasNode target, Vector2 value)
    {
        target.SetSizeDelta_X(value.X);
        target.SetSizeDelta_Y(value.Y);
    }

    public static void SetSizeImageKeepRatio_Width(this IHasNode image, float width) =>
        image.Node.SizeDelta = new(width, width / AspectOf(image));

    public static void SetSizeImageKeepRatio_Height(this IHasNode image, float height) =>
        image.Node.SizeDelta = new(height * AspectOf(image), height);

    public static void SeGridLayoutGroupCellSizeX(this IHasNode target, float value)
    {
        var grid = target as GridGroup ?? target.Node.Get<GridGroup>();
        grid.CellSize = grid.CellSize with { X = value };
    }

    public static void SeGridLayoutGroupCellSizeY(this IHasNode target, float value)
    {
        var grid = target as GridGroup ?? target.Node.Get<GridGroup>();
        grid.CellSize = grid.CellSize with { Y = value };
    }

    /// <summary>Gives <paramref name="to"/> the anchors, pivot, position, scale, rotation and size of <paramref name="from"/>.</summary>
    public static void CopyRectTransform(Node? from, Node? to)
    {
        if (!from.IsAlive())
            throw new ArgumentException("[CopyRectTransform] 'from' rectt is null.");
        if (!to.IsAlive())
            throw new ArgumentException("[CopyRectTransform] 'to' rectt is null.");

        (to.AnchorMax, to.AnchorMin, to.Pivot) = (from.AnchorMax, from.AnchorMin, from.Pivot);
        (to.LocalPosition, to.Depth, to.Scale) = (from.LocalPosition, from.Depth, from.Scale);
        SetWorldRotation(to, WorldRotation(from));
        to.SizeDelta = from.SizeDelta;
    }

    /// <summary>The same between the nodes of two components. A missing one is logged, not thrown.</summary>
    public static void CopyRectTransform(Component? from, Component? to)
    {
        if (!from.IsAlive())
            LogError("[CopyRectTransform] 'from' go is null.");
        else if (!to.IsAlive())
            LogError("[CopyRectTransform] 'to' go is null.");
        else
            CopyRectTransform(from.Node, to.Node);
    }

    /// <summary>Makes the node an upright square of 100 on its parent's pivot.</summary>
    public static void ResetRectTransform(Node go)
    {
        go.AnchorMin = go.AnchorMax = go.Pivot = new(0.5f);
        (go.LocalPosition, go.Depth, go.Scale, go.Rotation) = (Vector2.Zero, 0, Vector2.One, 0);
        go.Size = new(100);
    }

    static float AspectOf(IHasNode holder)
    {
        var image = holder as Image ?? holder.Node.Get<Image>();
        var size = image.Sprite?.Size ?? throw new InvalidOperationException($"'{image.Node}' shows no picture.");
        return size.X / size.Y;
    }
}
