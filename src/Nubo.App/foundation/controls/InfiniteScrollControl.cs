namespace Nubo.App;

/// <summary>
/// Turns a scroll view of a few equal items into an endless carousel: what leaves at one end comes back at the other, and the strip
/// always settles with an item in the middle. The content must be centred in the view, so that position 0 shows the middle item.
/// </summary>
public sealed partial class InfiniteScrollControl : Component
{
    /// <summary>When not wired, the scroll view on this node, or else a new one around the child named "Content".</summary>
    public ScrollView m_ScrollRect = null!;
    public VerticalGroup? m_VerticalLayoutGroup;
    public HorizontalGroup? m_HorizontalLayoutGroup;
    public GridGroup? m_GridLayoutGroup;
    public ContentFitter? m_ContentSizeFitter;
    List<Node> m_ContentItemList = [];
    public bool m_BIsHorizontal = true;
    float m_RecordOffsetX;
    float m_RecordOffsetY;
    float m_DisableMarginX;
    float m_DisableMarginY;
    public float m_Treshold = 100;
    Vector2 m_NewAnchoredPosition;
    bool m_BIsDirect;
    bool bHasDisableGridComponents;

    public ScrollView ScrollRect => m_ScrollRect;

    Node Content => m_ScrollRect.Content;
    int Axis => m_BIsHorizontal ? 0 : 1;
    float Pitch => m_BIsHorizontal ? m_RecordOffsetX : m_RecordOffsetY;

    public static int[] rotLeft(int[] a, int d) => d <= 0 || a.Length == 0 ? a : [.. a[(d % a.Length)..], .. a[..(d % a.Length)]];

    /// <summary>Takes the content's children as the items. Call it once they exist.</summary>
    public void SetContentItemData() => m_ContentItemList = [.. Content.Children];

    /// <summary>The item in the middle.</summary>
    public Node GetCurrentContentItem() => Content.Children[bHasDisableGridComponents ? m_ContentItemList.Count / 2 : 1];

    public Node GetFirstCurrentContentItem(int selectedIndex, bool fistSelection) =>
        Content.Children[rotLeft([0, 1, 2], selectedIndex)[fistSelection ? 0 : 1]];

    public void OnScroll(Vector2 position)
    {
        if (m_BIsDirect)
            return;
        MeasureOnce();
        m_ContentItemList.ForEach(WrapAround);
        SnapSlowFling();
    }

    /// <summary>Brings later items to the middle at once. Does nothing while the strip moves.</summary>
    public void ChangeLeftDirectPosition(int LeftMoveCount)
    {
        if (m_ScrollRect.Velocity.LengthSquared() >= 1e-10f)
            return;
        m_BIsDirect = true;
        Content.LayoutNow();
        for (var round = 0; round < LeftMoveCount; round++)
        {
            Vector2[] slots = [.. Content.Children.Select(child => child.AnchoredPosition)];
            Content.Children[0].MoveToLast();
            foreach (var (child, slot) in Content.Children.Zip(slots))
                child.AnchoredPosition = slot;
        }
        DisableGridComponents();
        m_BIsDirect = false;
    }

    /// <summary>Measures the distance between items and takes their placing over from the layout.</summary>
    public void DisableGridComponents()
    {
        Content.LayoutNow();
        if (m_ContentItemList.Count > 1)
        {
            var step = Content.Children[1].AnchoredPosition - Content.Children[0].AnchoredPosition;
            if (m_BIsHorizontal)
                (m_RecordOffsetX, m_DisableMarginX) = (step.X, step.X * m_ContentItemList.Count / 2);
            else
                (m_RecordOffsetY, m_DisableMarginY) = (-step.Y, -step.Y * m_ContentItemList.Count / 2);
        }
        (m_VerticalLayoutGroup ?? m_HorizontalLayoutGroup ?? (LayoutGroup?)m_GridLayoutGroup)?.Enabled = false;
        // With no group left to measure, the fitter would shrink the content and shift the items.
        m_ContentSizeFitter?.Enabled = false;
        bHasDisableGridComponents = true;
    }

    protected override void OnCreated()
    {
        m_ScrollRect ??= Node.Find<ScrollView>()
            ?? Node.Add(new ScrollView { Content = Node.Children.First(child => child.Name.Contains("Content")) });
        m_ScrollRect.Scrolled.Wire(OnScroll);
        m_ScrollRect.Movement = ScrollMovement.Unrestricted;
        (m_ScrollRect.Horizontal, m_ScrollRect.Vertical) = (m_BIsHorizontal, !m_BIsHorizontal);
        m_VerticalLayoutGroup ??= Content.Find<VerticalGroup>();
        m_HorizontalLayoutGroup ??= Content.Find<HorizontalGroup>();
        m_GridLayoutGroup ??= Content.Find<GridGroup>();
        m_ContentSizeFitter ??= Content.Find<ContentFitter>();
    }

    void MeasureOnce()
    {
        if (!bHasDisableGridComponents)
            DisableGridComponents();
    }

    void WrapAround(Node item)
    {
        var place = m_ScrollRect.Node.ToLocal(item.WorldPosition)[Axis];
        var margin = m_BIsHorizontal ? m_DisableMarginX : m_DisableMarginY;
        var direction = place > margin + m_Treshold ? -1 : place < -margin ? 1 : 0;
        if (direction == 0 || Pitch == 0)
            return;
        m_NewAnchoredPosition = item.AnchoredPosition;
        m_NewAnchoredPosition[Axis] += direction * Pitch * m_ContentItemList.Count;
        item.AnchoredPosition = m_NewAnchoredPosition;

        // Children run from left to right, or from top to bottom, which keeps the current item in the middle of them.
        if (direction > 0 == m_BIsHorizontal)
            Content.Children[0].MoveToLast();
        else
            Content.Children[^1].MoveToFirst();
    }
}
