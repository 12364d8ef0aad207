/*
 * Builds the node trees of the feed and hands their parts to the components that drive them. Build
 * makes the scrolling list and passes it to Frame, which adds the header, the empty state and the
 * checker around it; Card is the factory that FeedController calls when its pool has no spare card
 * of a layout. Parts are assigned inside the layout expressions, and the components are attached
 * once these are built.
 */
using static Nubo.App.Kit;

namespace Nubo.App.NuboFeed;

public static class FeedLayout
{
    public const float CardGap = 24;

    /// <summary>
    /// Serves as both the header's height and the list's top inset, so that the list starts right
    /// below the header.
    /// </summary>
    const float HeaderHeight = 168;
    const float ScreenHeight = 1334;

    /// <summary>The closed feed, to cover a screen. The caller places its <see cref="FeedPanel.btnUp"/> on a purple ground.</summary>
    public static FeedController Build()
    {
        var cards = Scroll(Column().Gap(CardGap).Pad(Theme.Margin, 32));
        return Frame(new FeedController { mFeeds = cards, NewCard = Card }, cards);
    }

    /// <summary>Gives <paramref name="feed"/> its buttons, its checker and the panel around its <paramref name="list"/>.</summary>
    public static T Frame<T>(T feed, Node list) where T : FeedPanel
    {
        // The badge starts hidden; FeedPanel.UpdateUI shows it when the flag for a new card is
        // set.
        feed.btnUp = IconButton(MaterialIconKind.Bell, "Feed", tone: Tone.Glass)
            .Holding(feed.imgNew = Badge(Label("New")).At(Align.TopRight, 20, 16).PopsIn().Hidden());
        // The panel starts a full screen height down: insets of 1334 at the top and -1334 at the
        // bottom move it without resizing it. FeedPanel.OnStart notes this position as the closed
        // one, and ShowFeed slides the panel from there to zero.
        feed.mFeedPanel = Stack(
                list.Inset(top: HeaderHeight),
                feed.empty = EmptyState(Mascot.Sleeping, "All quiet for now", "Record some money, and your news will show up here.")
                    .DockMiddle(sides: Theme.Margin),
                Stack(
                        Box(Theme.Purple, 56).Inset(top: -56),
                        Cloud(150).At(Align.Right, -130, -20),
                        TitleBar(
                            Title("My feed").Tint(Theme.White),
                            feed.btnDown = IconButton(MaterialIconKind.ChevronDown, "Close feed", tone: Tone.Glass),
                            feed.btnRefresh = IconButton(MaterialIconKind.Refresh, "Refresh", tone: Tone.Glass)).DockTop())
                    .Height(HeaderHeight).DockTop())
            .Background(Theme.Page).Inset(top: ScreenHeight, bottom: -ScreenHeight).Hidden();

        // The checker starts first, so that what it posts lights the badge.
        return Stack(feed.mFeedPanel).With(feed.mFeedChecker = new()).Add(feed);
    }

    /// <summary>
    /// Gives the card only the parts its layout needs: TYPE_A has neither picture nor badge, TYPE_B
    /// has a picture, TYPE_C has both. FeedItem tests the missing ones for null.
    /// </summary>
    public static FeedItem Card(FEED_TYPE layout)
    {
        var picture = layout == FEED_TYPE.TYPE_A ? null : Picture();
        var badge = layout == FEED_TYPE.TYPE_C ? Chip(Bold("", 34), Tone.Primary, Icon(MaterialIconKind.Flag, Theme.White, 36)) : null;
        var avatar = Stack(AvatarLayout.Still(176).At(Align.Top, y: 6)).Clipped(Image.Round);
        // The icon and the avatar share the circle, and FeedItem.Init shows one of them at a time.
        var card = Column(
                Row(
                    Circle(Tone.Violet.Ground, 88).Holding(Picture().As(out var icon), avatar),
                    Column(Label().Left().As(out var sender), Caption().Left().As(out var date)).Grow(),
                    Chip(Bold("", 24).As(out var subject), Tone.Violet).Height(52)).Gap(20),
                Body().Left().Lines(3).As(out var message),
                picture,
                Row(
                    CardButton(Tone.Accent).As(out var first),
                    CardButton(Tone.Quiet).As(out var second),
                    badge).Gap(20).AlignItems(Align.Center))
            .Gap(16).Pad(32, 24, 32, 28).Background(Theme.White, Theme.CardRadius, Theme.Shadow);

        // The item is attached to the card's own node, so activating or moving item.Node affects
        // the whole card.
        var item = card.Add(new FeedItem
        {
            mFeedType = layout,
            txtSenderName = sender,
            txtDate = date,
            txtSubject = subject,
            txtMessage = message,
            imgSenderIcon = icon,
            imgShow = picture,
            imgBackground = card.Get<Image>(),
            mCharacter_Group = avatar,
            btnOneTitle = first,
            btnTowTitle = second,
            btnDday = badge,
        });
        // Wired once per card, not per Init, because the handlers look up the caption at the time
        // of the press.
        first.OnClick(item.ClickButton1);
        second.OnClick(item.ClickButton2);
        return item;
    }

    static Button CardButton(Tone tone)
    {
        // Starts at the size whose width FeedItem.ShowButtons restores for captions that need no
        // wide button.
        var button = PillButton("", tone).Pad(20, 0).Size(FeedItem.oriButtonSize.X, FeedItem.oriButtonSize.Y);
        button.Caption.FontSize = 30;
        return button;
    }
}
