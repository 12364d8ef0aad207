/*
 * Builds the leaderboard page and connects it to its control. Page first creates the
 * MyPageLeaderboardGroupControl with its texts, tabs and row template, and then places those same
 * nodes in the header, the list area and the share panel, so that the control can later change
 * them through its own members. Clicks go the other way, from the tabs and share buttons to the
 * control's methods. The small helpers below make the parts that occur more than once.
 */
namespace Nubo.App;

/// <summary>The leaderboard page. It leaves the left of its title bar free for the scene's back button.</summary>
public static class LeaderboardLayout
{
    // Opaque, so that the header's cloud does not show through.
    static readonly Tone OnHeader = new(Color.Rgb(0x4F1BBF), Theme.White);

    /// <summary>
    /// The control has to exist before the layout, because the header, the tabs and the share panel
    /// all take their click handlers from it. It is attached to the finished tree at the very end.
    /// </summary>
    public static Node Page()
    {
        // Some members are named otherwise than they are labelled: the Reward category is the tab
        // called Monthly, and on the share panel the Global rank stands over "Rank this month" and
        // the Reward rank over "Rank last month". m_ResetGroupGo is the node of m_ResetDaysText
        // itself, so hiding the group hides that text.
        var page = new MyPageLeaderboardGroupControl
        {
            m_MyNameTxt = Kit.Bold("", 36).Left().Tint(Theme.White),
            // A brighter yellow than the stars': small letters on the purple need 4.5:1.
            m_MyScoreTxt = Kit.Bold("", 26).Left().Tint(Constants.YellowColorType_500),
            m_MyRankTxt_ThisMonth = Kit.Bold("", 44).Tint(Theme.White),
            m_MyRankTxt_LastMonth = Kit.Bold("", 44).Tint(Theme.White),
            m_TopTxt = Kit.Bold("", 40).Left(),
            m_ResetDaysText = Kit.Bold("", 24).Left().As(out var resetDays),
            m_ResetGroupGo = resetDays,
            m_MyNameTxt_SharePanel = Kit.Title(),
            m_MyScoreTxt_SharePanel = Kit.Bold("", 40).Tint(Theme.Purple),
            m_TypeTxt_SharePanel = Kit.Body(),
            m_MyRankTxt_Global_SharePanel = Kit.Bold("", 72).Tint(Theme.Purple),
            m_MyRankTxt_Reward_SharePanel = Kit.Bold("", 72).Tint(Theme.Purple),
            typeButtonImg_ThisMonth = Tab("This month", 24, chosen: true),
            typeButtonImg_LastMonth = Tab("Last month", 24),
            categoryButtonImg_Reward = Tab("Monthly", 30, chosen: true),
            categoryButtonImg_Total = Tab("Total", 30),
            typeButtonColor_Active = Theme.Purple,
            typeButtonColor_Inactive = Color.Clear,
            rankCellView = RankRow,
            List = RecycledListView.Create(padding: new(Theme.Margin, 8, Theme.Margin, 24)),
            EmptyNote = Kit.EmptyState(Mascot.Searching, "Nobody here yet", "Finish your tasks to climb the board!").Hidden(),
            ShareButtons = Stack(),
        };
        // Set after the initializer, since SharePanel reads texts and buttons from the page that
        // the initializer makes. It starts hidden, and the share button in the title bar opens it.
        page.m_ShareGo = SharePanel(page).Hidden();

        // The list and its empty note lie in one stack, so the note takes the list's place without
        // moving anything else.
        return Stack(
            Column(
                Header(page),
                Row(
                    Column(page.m_TopTxt, resetDays).Grow(),
                    Track(
                        Tone.Violet.Ground,
                        page.typeButtonImg_ThisMonth.OnClick(page.OnThisMonthButtonClicked),
                        page.typeButtonImg_LastMonth.OnClick(page.OnLastMonthButtonClicked)).Width(384))
                    .Gap(16).Pad(Theme.Margin, 24, Theme.Margin, 12),
                Stack(page.List, page.EmptyNote).Grow()),
            page.m_ShareGo).Background(Theme.Page).With(page);
    }

    /// <summary>
    /// The two rank tiles have the same opaque ground as the row around them, so together with the
    /// thin divider they look like one plate. The share button here passes true to
    /// OnShareButtonClicked, and the share panel's close button passes false.
    /// </summary>
    static Node Header(MyPageLeaderboardGroupControl page) => Kit.Header(
        Kit.TitleBar(
            Kit.Title("Leaderboard").Tint(Theme.White),
            action: Kit.IconButton(MaterialIconKind.ShareVariant, "Share my rank", () => page.OnShareButtonClicked(true), Tone.Glass)),
        Column(
            Row(
                Picture(Icons.Trophy).Size(96),
                Column(page.m_MyNameTxt, page.m_MyScoreTxt).Grow(),
                Row(
                    RankTile(page.m_MyRankTxt_ThisMonth, "Rank now", OnHeader).Width(148),
                    Box(Theme.Glass).Size(2, 64),
                    RankTile(page.m_MyRankTxt_LastMonth, "Rank before", OnHeader).Width(176)).Background(OnHeader.Ground, 28)).Gap(12),
            Track(
                Theme.White,
                page.categoryButtonImg_Reward.OnClick(page.OnRewardCategoryButtonClicked),
                page.categoryButtonImg_Total.OnClick(page.OnTotalCategoryButtonClicked))).Gap(24).Pad(Theme.Margin, 0))
        .Gap(8).Pad(0, 0, 0, 32);

    /// <summary>
    /// Used for both the month switch and the category switch. An unchosen tab is transparent, so
    /// the ground given here is what shows behind its purple label.
    /// </summary>
    static Node Track(Color ground, params Node[] tabs) => Row(tabs).Pad(8).Background(ground, Image.Round);

    /// <summary>
    /// The chosen colours must agree with the first board that the control's Load shows, which is
    /// this month's Monthly one. That is why "This month" and "Monthly" are built as chosen.
    /// </summary>
    static Image Tab(string name, float size, bool chosen = false) =>
        Box(chosen ? Theme.Purple : Color.Clear, Image.Round).Height(72).Grow()
            .Holding(Kit.Bold(name, size).Tint(chosen ? Theme.White : Theme.Purple));

    /// <summary>
    /// The tone colours the ground and the caption only. The rank text comes with its own colour
    /// and stays in the page's hands, which fills it in later.
    /// </summary>
    static Node RankTile(Text rank, string name, Tone tone) =>
        Column(rank, Kit.Caption(name).Lines(1).Tint(tone.Ink)).Pad(8, 8, 8, 16).Background(tone.Ground, 28);

    /// <summary>
    /// The template that the page gets as rankCellView. It holds both alternatives of each changing
    /// part, medal and position number, score and stars, and SetUI activates one of each pair. The
    /// sprites run from Medal1 to Medal3, so that position 0 finds Medal1 at index 0.
    /// </summary>
    static LeaderboardItemController RankRow() => Stack(
            Row(
                Stack(Picture().Size(66, 80).As(out var medal), Kit.Label().Tint(Theme.Purple).As(out var position)).Size(80),
                Kit.Label().Left().Truncated().Grow().As(out var name),
                Row(Picture(Icons.Trophy).Size(40), Kit.Label().Tint(Theme.Purple).As(out var score)).Gap(8).Hug().As(out var scoreGroup),
                Row(Picture(Icons.Star).Size(40), Kit.Label().Tint(Tone.Sun.Ink).As(out var stars)).Gap(8).Hug().As(out var rewardGroup))
            .Gap(16).Pad(20, 0, 28, 0).Inset(bottom: 14).Background(Theme.White, 32, Theme.Shadow).As(out var card))
        .Add(new LeaderboardItemController
        {
            positiontxt = position,
            displayNameTxt = name,
            valueTxt = score,
            rewardTxt = stars,
            scoreTextGo = scoreGroup,
            RewardGroup = rewardGroup,
            bgImage = card.Get<Image>(),
            bestRankImg = medal,
            bestRankSprs = [.. Enumerable.Range(1, 3).Select(place => Resources.Sprite($"Rewards/Medal{place}"))],
        });

    // On a canvas of its own, so that it also covers the scene's back button.
    static Node SharePanel(MyPageLeaderboardGroupControl page) => Kit.CanvasAt(
        Layer.Popup,
        AccountLayout.Sky(),
        Picture(Sunburst.Picture).Size(900).Faded(0.3f).At(Align.Center, y: 280),
        Column(
            Picture("Brand/LogoWhite").Height(96),
            Space(24),
            Picture("Rewards/Superb").Height(380).PopsIn(),
            Kit.Card(
                page.m_MyNameTxt_SharePanel,
                Column(page.m_MyScoreTxt_SharePanel, page.m_TypeTxt_SharePanel),
                Kit.ButtonRow(
                    RankTile(page.m_MyRankTxt_Global_SharePanel, "Rank this month", Tone.Sun),
                    RankTile(page.m_MyRankTxt_Reward_SharePanel, "Rank last month", Tone.Violet))).Pad(Theme.Margin))
            .DockMiddle(y: 24, sides: 60),
        page.ShareButtons.Holding(
            Kit.CloseButton(() => page.OnShareButtonClicked(false), Tone.White).AtTitleBarLeft(),
            Kit.PillButton("Share", Tone.Primary, page.OnStartShareButtonClicked, MaterialIconKind.ShareVariant).DockBottom(56, 60)));
}
