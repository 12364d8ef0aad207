/*
 * Shows the feed's cards in a list that recycles its cells. Init makes the scroller and hides the
 * feed; ShowCards then wraps each card in a record that tells the list its height by feed type.
 */
namespace Nubo.App.NuboFeed;

/// <summary>The feed on a recycled list, which is filled when the panel opens.</summary>
public sealed class NewFeedController : FeedPanel
{
    public required RecycledListView list;
    public required Func<ListCellView> newFeedItemCellviewPrefab;

    Scroller<FeedItemDataScroller>? scroller;

    public sealed record FeedItemDataScroller(FeedData Card) : ICellViewSizeScroller
    {
        public float GetSize() => Card.GetFeedType() switch
        {
            FEED_TYPE.TYPE_A => 348.1f,
            FEED_TYPE.TYPE_B => 547.6f,
            _ => 672,
        };
    }

    public override void Init()
    {
        scroller = new(list, newFeedItemCellviewPrefab, cellSize: 0);
        HideFeed();
    }

    /// <summary>
    /// Before Init there is no scroller, and the cards are dropped silently.
    /// </summary>
    protected override void ShowCards(List<FeedData> cards) => scroller?.Set(cards.Select(card => new FeedItemDataScroller(card)));
}
