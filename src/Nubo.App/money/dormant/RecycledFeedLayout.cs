/*
 * Builds a scene with a header, a message and a feed panel that runs on a recycled list.
 * NewFeedController gets Cell as a factory, so the list can make cells as it needs them.
 */
namespace Nubo.App.NuboFeed;

public static class RecycledFeedLayout
{
    public static Node Scene()
    {
        var list = RecycledListView.Create(padding: new(Theme.Margin, 32, Theme.Margin, 8));
        var feed = FeedLayout.Frame(new NewFeedController { list = list, newFeedItemCellviewPrefab = Cell }, list);
        var back = Kit.BackButton(() => NuboGeneral.ChangeScene(Constants.LANEK_LOBBY_SCENE), Tone.Glass);
        return Kit.Scene(
            Kit.Header(Row(back, Kit.Title("Reminders").Tint(Theme.White).Grow(), feed.btnUp)).DockTop(),
            Kit.EmptyState(Mascot.Letter, "Any news?", "Tap the bell to open your feed.").DockMiddle(),
            feed);
    }

    static NewFeedItemCellview Cell()
    {
        // A cell carries a card for each feed type, so it can be reused for any item; GetItem
        // throws unless exactly one card matches.
        FeedItem[] cards = [.. Enum.GetValues<FEED_TYPE>().Select(layout =>
            FeedLayout.Card(layout).AlignItems(Align.Center).Inset(bottom: FeedLayout.CardGap))];
        return Stack(cards.Select(card => card.Node)).Add(new NewFeedItemCellview { cards = cards });
    }
}
