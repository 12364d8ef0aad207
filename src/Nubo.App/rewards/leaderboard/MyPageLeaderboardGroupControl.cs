/*
 * Shows one of four boards, chosen by month and category, with the player's own score and ranks,
 * the days left in the month and a panel for sharing them. OnShown fills in placeholders, makes
 * the scroller once and starts Load; OnHidden stops it. Each choice button goes through Choose to
 * ShowLeaderboard, which colours the buttons first and then fills the page. The mode has no field
 * of its own: the score, the ranks and the reset note read it back from those colours.
 */
namespace Nubo.App;

/// <summary>The leaderboard page: the all-time and the monthly board, live or as they stood at the end of last month.</summary>
public sealed partial class MyPageLeaderboardGroupControl : SingletonNotPersistent<MyPageLeaderboardGroupControl>
{
    public const int THIS_MONTH_RANKS_NUMBER = 30;
    const float RowHeight = 115.8f;

    public required Text m_MyNameTxt, m_MyScoreTxt, m_TopTxt, m_MyRankTxt_ThisMonth, m_MyRankTxt_LastMonth, m_ResetDaysText;
    public required Text m_MyNameTxt_SharePanel, m_MyScoreTxt_SharePanel, m_TypeTxt_SharePanel;

    /// <summary>This month's rank and last month's, on whichever board is shared.</summary>
    public required Text m_MyRankTxt_Global_SharePanel, m_MyRankTxt_Reward_SharePanel;

    public required Node m_ResetGroupGo;
    public required Func<ListCellView> rankCellView;
    public required Image typeButtonImg_ThisMonth, typeButtonImg_LastMonth, categoryButtonImg_Reward, categoryButtonImg_Total;

    /// <summary>The buttons' colours are where the page keeps its choice, so these two must differ.</summary>
    public required Color typeButtonColor_Active, typeButtonColor_Inactive;

    public Node m_ShareGo = null!;

    /// <summary>
    /// Null until the page is first shown, then kept for later showings.
    /// </summary>
    Scroller<PlayerLeaderboardEntry>? scroller;

    public required RecycledListView List { get; init; }
    public required Node EmptyNote { get; init; }

    /// <summary>The buttons of the share panel, which stay out of the picture.</summary>
    public required Node ShareButtons { get; init; }

    /// <summary>
    /// Compares the colour that Light last gave the button, so any other code that recolours it
    /// would switch the mode too.
    /// </summary>
    public bool IsLastMonthTypeMode => typeButtonImg_LastMonth.Color == typeButtonColor_Active;
    public bool IsRewardCategoryMode => categoryButtonImg_Reward.Color == typeButtonColor_Active;

    /// <summary>
    /// Follows the lit category, so read it only after the buttons are coloured.
    /// </summary>
    string MyScore => $"{(IsRewardCategoryMode ? NuboGeneral.RewardScore : DataManager.Instance.TotalScore)} Score";

    public void ShowLeaderboard(bool isLastMonth, bool isReward)
    {
        // These four calls must stay first. MyScore, ShowMyRanks and SetupResetDateText take the
        // category from the colours, and would show the previous one if they ran earlier.
        Light(typeButtonImg_LastMonth, isLastMonth);
        Light(typeButtonImg_ThisMonth, !isLastMonth);
        Light(categoryButtonImg_Reward, isReward);
        Light(categoryButtonImg_Total, !isReward);

        m_MyScoreTxt.Value = MyScore;
        ShowMyRanks(m_MyRankTxt_ThisMonth, m_MyRankTxt_LastMonth);
        m_TopTxt.Value = isLastMonth ? "Top 20" : $"Top {THIS_MONTH_RANKS_NUMBER}";
        SetupResetDateText();

        // Takes the lists as they are now. One that has not been loaded is null, and counts as
        // empty for the note below.
        var entries = (isLastMonth, isReward) switch
        {
            (false, false) => playerLeaderboardEntries_Global_ThisMonth,
            (false, true) => playerLeaderboardEntries_RewardScore_ThisMonth,
            (true, false) => playerLeaderboardEntries_Global_LastMonth,
            (true, true) => playerLeaderboardEntries_RewardScore_LastMonth,
        };
        scroller?.Set(entries);
        EmptyNote.Active = entries is null or [];
    }

    /// <summary>
    /// Each of these four handlers changes one half of the choice and passes on the other half as
    /// the colours hold it. From last month's total board, this one leads to this month's total
    /// board.
    /// </summary>
    public void OnThisMonthButtonClicked() => Choose(AnalysisTag.Leaderboard_ThisMonthButton, isLastMonth: false, IsRewardCategoryMode);

    public void OnLastMonthButtonClicked() => Choose(AnalysisTag.Leaderboard_LastMonthButton, isLastMonth: true, IsRewardCategoryMode);

    public void OnRewardCategoryButtonClicked() => Choose(AnalysisTag.Leaderboard_MonthlyButton, IsLastMonthTypeMode, isReward: true);

    public void OnTotalCategoryButtonClicked() => Choose(AnalysisTag.Leaderboard_TotalButton, IsLastMonthTypeMode, isReward: false);

    /// <summary>
    /// Opens the share panel with true and closes it with false. The texts are filled again on each
    /// call, because the category may have changed since the last one.
    /// </summary>
    public void OnShareButtonClicked(bool active)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Leaderboard_OpenShare);
        m_MyNameTxt_SharePanel.SafeSetText(NuboGeneral.SafeDisplayName);
        m_MyScoreTxt_SharePanel.Value = MyScore;
        m_TypeTxt_SharePanel.Value = IsRewardCategoryMode ? "(Monthly)" : "(Total)";
        ShowMyRanks(m_MyRankTxt_Global_SharePanel, m_MyRankTxt_Reward_SharePanel);
        // The buttons are switched together with the panel, which also brings them back after
        // OnStartShareButtonClicked has hidden them for a picture.
        m_ShareGo.Active = ShareButtons.Active = active;
    }

    public void OnStartShareButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Leaderboard_PressShare);
        // The buttons go first and the picture waits for the end of the frame, so that the frame
        // is drawn without them. The panel itself stays until the share sheet calls back, whatever
        // its result.
        ShareButtons.Active = false;
        After(Wait.EndOfFrame, () => ShareSheet.Open(
            Constants.APP_NAME_AND_SLOGAN, Constants.LINK_NUBO_DOWNLOAD, ShareSheet.Portrait(), _ => m_ShareGo.SafeSetActive(false)));
    }

    public void SetupResetDateText()
    {
        // The countdown belongs to the monthly score, so the total board hides it.
        m_ResetGroupGo.Active = IsRewardCategoryMode;
        var today = NuboGeneral.InternetTime;
        // Counts the days after today. In a month of 31 days, the 29th gives 2 in purple, the 30th
        // gives 1 and the 31st gives 0, both in pink.
        var days = DateTime.DaysInMonth(today.Year, today.Month) - today.Day;
        (m_ResetDaysText.Value, m_ResetDaysText.Color) =
            days < 2 ? ($"{days} day until reset", Theme.Pink) : ($"{days} days until reset", Theme.Purple);
    }

    protected override void OnShown()
    {
        m_MyNameTxt.Value = m_MyNameTxt_SharePanel.Value = NuboGeneral.SafeDisplayName ?? "";
        // A first value until ShowLeaderboard puts the score of the lit category in its place.
        m_MyScoreTxt.Value = $"{DataManager.Instance.TotalScore} Score";
        m_MyRankTxt_ThisMonth.Value = m_MyRankTxt_LastMonth.Value = "...";
        m_MyRankTxt_Global_SharePanel.Value = m_MyRankTxt_Reward_SharePanel.Value = "...";
        SetupResetDateText();
        m_ShareGo.Active = false;
        scroller ??= new(List, rankCellView, RowHeight);
        StartSequence(Load());
    }

    protected override void OnHidden()
    {
        // A Load that is stopped midway does not reach its own last steps, so the loading state is
        // ended here as well.
        StopAllSequences();
        EndLoading();
    }

    /// <summary>
    /// Ranks are kept from zero, and a negative one means that the player has no place: -1 gives
    /// "-", 0 gives "1".
    /// </summary>
    static string RankText(int position) => position < 0 ? "-" : $"{position + 1}";

    void Choose(string analyticsEvent, bool isLastMonth, bool isReward)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(analyticsEvent);
        ShowLeaderboard(isLastMonth, isReward);
    }

    /// <summary>
    /// Expects a Text on the same node as the image. The image's colour is more than decoration,
    /// since the mode properties read it.
    /// </summary>
    void Light(Image button, bool active) =>
        (button.Color, button.Node.Get<Text>().Color) =
            active ? (typeButtonColor_Active, Theme.White) : (typeButtonColor_Inactive, Theme.Purple);

    /// <summary>
    /// Serves both the page and the share panel. The category comes from the button colours, so
    /// light the buttons before calling it.
    /// </summary>
    void ShowMyRanks(Text thisMonth, Text lastMonth)
    {
        thisMonth.Value = RankText(IsRewardCategoryMode ? myRankIndex_RewardScore_ThisMonth : myRankIndex_Global_ThisMonth);
        lastMonth.Value = RankText(IsRewardCategoryMode ? myRankIndex_RewardScore_LastMonth : myRankIndex_Global_LastMonth);
    }
}
