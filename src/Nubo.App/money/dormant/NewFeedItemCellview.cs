namespace Nubo.App.NuboFeed;

/// <summary>A cell that holds a card of each layout and shows the one that its item needs.</summary>
public sealed class NewFeedItemCellview : ListCellView
{
    public required FeedItem[] cards;

    public FeedItem GetItem(FEED_TYPE layout) => cards.Single(card => card.mFeedType == layout);

    public override void SetData<T>(IReadOnlyList<T> list, int startIndex)
    {
        if (list[startIndex] is not NewFeedController.FeedItemDataScroller item)
            return;
        Array.ForEach(cards, card => card.Node.Active = false);
        GetItem(item.Card.GetFeedType()).Init(item.Card);
        Node.Name = $"Feed{startIndex:00}";
    }
}
