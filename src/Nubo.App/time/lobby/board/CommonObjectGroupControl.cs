namespace Nubo.App;

/// <summary>The board around the task lists. Its gestures go to the list of the routine that was in the middle at the press.</summary>
public sealed class CommonObjectGroupControl : ScrollerRelay
{
    public required InfiniteScrollControl m_InfiniteScrollControl;

    PointSizeScrollViewControl? held;

    // A sideways drag can bring another routine to the middle before it ends.
    protected override PointSizeScrollViewControl Scroller => m_BIsDrag && held is not null
        ? held
        : held = m_InfiniteScrollControl.GetCurrentContentItem().Get<PointSizeScrollViewControl>();
}
