namespace Nubo.Engine;

// Widths are settled before heights, since the height of a text depends on the width that it gets.
public sealed partial class Node
{
    bool needsLayout = true;
    Vector2 arrangedSize;
    float? measuredWidth;
    (float ForWidth, float Height)? measuredHeight;

    /// <summary>Whether the width was given. Otherwise a group or a <see cref="ContentFitter"/> chooses it.</summary>
    public bool HasFixedWidth { get; set => Reshape(ref field, value); }

    public bool HasFixedHeight { get; set => Reshape(ref field, value); }

    /// <summary>This node's share of the room that is left along its row or column.</summary>
    public float GrowWeight { get; set => Reshape(ref field, value); }

    /// <summary>Places the node by its anchors even inside a group, and leaves it out of its parent's natural size.</summary>
    public bool IgnoresLayout { get; set => Reshape(ref field, value); }

    /// <summary>The least size that content can shrink the node to.</summary>
    public Vector2 MinimumSize { get; set => Reshape(ref field, value); }

    internal bool TakesPartInLayout => active && !IgnoresLayout;

    LayoutGroup? Group => Find<LayoutGroup>() is { Enabled: true } group ? group : null;

    /// <summary>Call when something changed that the size of this node may depend on.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.parent)
            (node.needsLayout, node.measuredWidth, node.measuredHeight) = (true, null, null);
        InvalidatePicture();
    }

    /// <summary>Brings positions and sizes up to date now, without waiting for the frame's layout pass.</summary>
    public void LayoutNow()
    {
        if (parent is null)
            Find<ContentFitter>()?.Fit();
        else
            parent.LayoutNow();
        Arrange();
    }

    /// <summary>The fixed width, or else the width that the content asks for.</summary>
    public float MeasureWidth() => HasFixedWidth ? sizeDelta.X : measuredWidth ??= NaturalWidth();

    /// <summary>The fixed height, or else the height that the content asks for at the given width.</summary>
    public float MeasureHeight(float width)
    {
        if (HasFixedHeight)
            return sizeDelta.Y;
        if (measuredHeight?.ForWidth != width)
            measuredHeight = (width, NaturalHeight(width));
        return measuredHeight.Value.Height;
    }

    /// <summary>Puts the node at a distance from its parent's upper left corner, without fixing its size.</summary>
    internal void Place(float left, float top, Vector2 size)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        Resize(size);
        AnchoredPosition = new(left + size.X * Pivot.X, -top - size.Y * (1 - Pivot.Y));
    }

    internal void Resize(Vector2 newSizeDelta) => Repaint(ref sizeDelta, newSizeDelta);

    internal void Arrange()
    {
        var size = Size;
        if (!needsLayout && size == arrangedSize)
            return;
        (needsLayout, arrangedSize) = (false, size);

        var group = Group;
        group?.PlaceChildren(size);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.active)
                continue;
            if (group is null || child.IgnoresLayout)
                child.Find<ContentFitter>()?.Fit();
            child.Arrange();
        }
        for (var i = 0; i < components.Count; i++)
            components[i].ReportLayout();
    }

    // Without a group, a node is as large as the largest of its own content and the children that stretch over it.
    float NaturalWidth()
    {
        var width = MinimumSize.X;
        foreach (var content in Contents())
            width = Math.Max(width, content.MeasureWidth());
        foreach (var child in StackedChildren().Where(child => child.AnchorMax.X - child.AnchorMin.X == 1))
            width = Math.Max(width, child.MeasureWidth() - child.sizeDelta.X);
        return width;
    }

    float NaturalHeight(float width)
    {
        var height = MinimumSize.Y;
        foreach (var content in Contents())
            height = Math.Max(height, content.MeasureHeight(width));
        foreach (var child in StackedChildren().Where(child => child.AnchorMax.Y - child.AnchorMin.Y == 1))
        {
            var childWidth = width * (child.AnchorMax.X - child.AnchorMin.X) + child.sizeDelta.X;
            height = Math.Max(height, child.MeasureHeight(childWidth) - child.sizeDelta.Y);
        }
        return height;
    }

    IEnumerable<IMeasurable> Contents() => components.Where(component => component.Enabled).OfType<IMeasurable>();

    IEnumerable<Node> StackedChildren() => Find<LayoutGroup>() is null ? children.Where(child => child.TakesPartInLayout) : [];
}
