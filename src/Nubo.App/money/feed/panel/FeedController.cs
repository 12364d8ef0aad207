namespace Nubo.App.NuboFeed;

/// <summary>The feed of the family home. It keeps a pool of cards for each layout.</summary>
public sealed class FeedController : FeedPanel
{
    public required ScrollView mFeeds;
    public required Func<FEED_TYPE, FeedItem> NewCard;

    readonly List<FeedItem> mListDummyFeedItem = [];

    public override void Init()
    {
        UpdateUI();
        HideFeed();
    }

    public override void ShowFeed()
    {
        base.ShowFeed();
        Analytics.LogEvent(AnalysisTag.Lobby_Feed);
    }

    protected override void ShowCards(List<FeedData> cards)
    {
        mListDummyFeedItem.ForEach(item => item.Node.Active = false);
        foreach (var (i, card) in cards.Index())
        {
            var item = TakeItem(card.GetFeedType()).Named($"Feed{i}");
            // A reused card would keep the place of the one it showed before.
            item.Node.MoveToLast();
            item.Init(card);
        }
        mFeeds.StopMovement();
        mFeeds.Content.AnchoredPosition = Vector2.Zero;
    }

    protected override IEnumerator Refresh()
    {
        CLog.Log("Refreshing...");
        yield return base.Refresh();
        CLog.Log("Refresh Done.");
    }

    FeedItem TakeItem(FEED_TYPE layout)
    {
        if (mListDummyFeedItem.Find(item => !item.IsActive && item.mFeedType == layout) is { } spare)
            return spare;
        mListDummyFeedItem.Add(mFeeds.Content.AddChild(NewCard(layout)));
        return mListDummyFeedItem[^1];
    }
}
