namespace Nubo.App;

// This month's boards, read at each showing. What has arrived is kept while a read fails.
public sealed partial class MyPageLeaderboardGroupControl
{
    IReadOnlyList<PlayerLeaderboardEntry> playerLeaderboardEntries_Global_ThisMonth = [];
    IReadOnlyList<PlayerLeaderboardEntry> playerLeaderboardEntries_RewardScore_ThisMonth = [];
    int myRankIndex_Global_ThisMonth = -1;
    int myRankIndex_RewardScore_ThisMonth = -1;
    bool isLoading;

    public void GetLeaderboard_Global(Action? onFinish) => Read(
        new GetLeaderboardRequest(Constants.TOTALSCORE, THIS_MONTH_RANKS_NUMBER),
        entries => playerLeaderboardEntries_Global_ThisMonth = entries,
        "Can not load the global leaderboard!\nMsg: ", onFinish);

    public void GetLeaderboard_RewardScore(Action? onFinish) => Read(
        new GetLeaderboardRequest(Constants.REWARD_SCORE, THIS_MONTH_RANKS_NUMBER),
        entries => playerLeaderboardEntries_RewardScore_ThisMonth = entries,
        "Can not load the reward score leaderboard!\nMsg: ", onFinish);

    public void GetMyRankLeaderboard_Global(Action? onFinish) => Read(
        new GetLeaderboardAroundPlayerRequest(Constants.TOTALSCORE, MaxResultsCount: 1),
        entries => myRankIndex_Global_ThisMonth = entries is [var own, ..] ? own.Position : -1,
        "Can not load the my rank global leaderboard!\nMsg: ", onFinish);

    public void GetMyRankLeaderboard_RewardScore(Action? onFinish) => Read(
        new GetLeaderboardAroundPlayerRequest(Constants.REWARD_SCORE, MaxResultsCount: 1),
        entries => myRankIndex_RewardScore_ThisMonth = entries is [var own, ..] ? own.Position : -1,
        "Can not load the my rank reward score leaderboard!\nMsg: ", onFinish);

    static void Read(
        IRequest<GetLeaderboardResult> request, Action<IReadOnlyList<PlayerLeaderboardEntry>> keep, string failure, Action? onFinish) =>
        BackendClient.Current.Send(
            request,
            reply =>
            {
                keep(reply.Leaderboard);
                onFinish?.Invoke();
            },
            error =>
            {
                NuboGeneral.ShowPopup("Oops!", failure + Text.Escape(error.Message));
                onFinish?.Invoke();
            });

    static Wait Answer(Action<Action> request)
    {
        var answered = false;
        request(() => answered = true);
        return Wait.Until(() => answered);
    }

    /// <summary>
    /// Reads this month's boards and the score again, as the window comes back into view, and shows them on the board chosen. The
    /// loading when the page is shown reads them anyway.
    /// </summary>
    public void ReadAgain()
    {
        if (!isLoading)
            StartSequence(Steps());

        IEnumerator Steps()
        {
            yield return Reads();
            ShowLeaderboard(IsLastMonthTypeMode, IsRewardCategoryMode);
        }
    }

    IEnumerator Load()
    {
        isLoading = true;
        TotalUIController.StartLoading();
        yield return Reads();
        yield return LastMonthArrival();
        EndLoading();
        ShowLeaderboard(isLastMonth: false, isReward: true);
    }

    // Another computer of the child, or other players, may have raised a score since the last read.
    IEnumerator Reads()
    {
        yield return Answer(PlayfabManager.PlayFab.ReadScoreAgain);
        yield return Answer(GetLeaderboard_Global);
        yield return Answer(GetMyRankLeaderboard_Global);
        yield return Answer(GetLeaderboard_RewardScore);
        yield return Answer(GetMyRankLeaderboard_RewardScore);
    }

    // Also when the page is left early, since the sequence stops with it.
    void EndLoading()
    {
        if (isLoading && TotalUIController.Instance is { IsDestroyed: false })
            TotalUIController.EndLoading();
        isLoading = false;
    }
}
