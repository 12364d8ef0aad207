/*
 * Fetches last month's Total and Monthly boards, finds the user's place on each and celebrates it
 * once for each board and month. Refresh on the two Snapshot objects starts the downloads, and
 * their callbacks fill the state that the static properties expose.
 * CheckAndShowLastMonthRewardPopup waits for both, claims both and passes the sum of the stars to
 * EffectController. The claims are kept in ExtraDataManager, which is what stops a second
 * celebration.
 */
using System.Globalization;

namespace Nubo.App;

// Last month's boards, which outlive the page. The server has paid their places at the month's turn; the app only celebrates.
public sealed partial class MyPageLeaderboardGroupControl
{
    /// <summary>
    /// Each snapshot has the title data key of its board and the key of its claim. The claim keys
    /// differ, so that claiming one board does not use up the other.
    /// </summary>
    static readonly PerGame<(Snapshot Total, Snapshot Monthly)> lastMonth = new(() => (
        new("RewardLeaderboard_Global", "LastMonthClaimedRewardLeaderboard_Total"),
        new("RewardLeaderboard_Monthly", "LastMonthClaimedRewardLeaderboard_Monthly")));

    public static RewardLeaderboard? rewardLeaderboard_Global => Total.Board;
    public static RewardLeaderboard? rewardLeaderboard_Monthly => Monthly.Board;
    public static bool isDownloadedRewardLeaderboard_Global => Total.IsDownloaded;
    public static bool isDownloadedRewardLeaderboard_Monthly => Monthly.IsDownloaded;
    public static List<PlayerLeaderboardEntry>? playerLeaderboardEntries_Global_LastMonth => Total.Entries;
    public static List<PlayerLeaderboardEntry>? playerLeaderboardEntries_RewardScore_LastMonth => Monthly.Entries;
    public static int myRankIndex_Global_LastMonth => Total.MyRankIndex;
    public static int myRankIndex_RewardScore_LastMonth => Monthly.MyRankIndex;

    static Snapshot Total => lastMonth.Value.Total;
    static Snapshot Monthly => lastMonth.Value.Monthly;

    /// <summary>Downloads both snapshots once per run, and finds whoever is signed in now on them.</summary>
    public static void HandleLastMonthLeaderboardOnFirstEnterLobby()
    {
        Total.Refresh();
        Monthly.Refresh();
    }

    /// <summary>
    /// A missing or empty board gives null and a rank of -1, as does a null argument. A board
    /// without the user gives its entries and -1.
    /// </summary>
    public static List<PlayerLeaderboardEntry>? ConvertRewardLeaderboard(RewardLeaderboard? snapshot, out int myRankIndex)
    {
        List<PlayerLeaderboardEntry>? entries = snapshot?.ranks is { Count: > 0 } ranks
            ? [.. ranks.Select(rank => new PlayerLeaderboardEntry(rank.DisplayName, rank.PlayFabId, rank.Position, rank.StatValue))]
            : null;
        // The rank is the Position stored in the entry, counted from 0, and not the entry's index
        // in the list.
        myRankIndex = entries?.Find(entry => entry.PlayFabId == NuboGeneral.SafePlayfabID)?.Position ?? -1;
        return entries;
    }

    public static int GetRewardAmount(int rankIdx) => MonthPrizes.For(rankIdx);

    public static string GetTitlePopupRewardText(int rankIdx) => rankIdx switch
    {
        0 => "You are the Champion!",
        1 => "You are the Winner!",
        2 => "You are the Best!",
        < 10 => "You made it!",
        _ => "Nailed it!",
    };

    public static IEnumerator CheckAndShowLastMonthRewardPopup()
    {
        if (!NuboGeneral.IsLoggedIn)
            yield break;
        Trace("Checking last month's rewards");
        yield return LastMonthArrival();

        // Both claims run before the sum is tested, so each board is marked as celebrated even
        // though there is a single popup.
        var (totalStars, monthlyStars) = (Total.Claim(), Monthly.Claim());
        Trace($"Last month's rewards: {totalStars} total, {monthlyStars} monthly");
        if (totalStars + monthlyStars == 0)
            yield break;

        var (total, monthly) = (myRankIndex_Global_LastMonth, myRankIndex_RewardScore_LastMonth);
        // Places count from 0, so index 4 reads as Top 5. Both amounts cannot be 0 here, hence the
        // first case means that only the Total board won. If both won, the title is the fixed one
        // for index 2, "You are the Best!".
        var (titlePlace, text) = (totalStars, monthlyStars) switch
        {
            (_, 0) => (total, $"You're the Top {total + 1} among all the players."),
            (0, _) => (monthly, $"You're the Top {monthly + 1} in this month."),
            _ => (2, $"You're the Top {total + 1} Total Ranks and Top {monthly + 1} Monthly Ranks"),
        };
        EffectController.Instance.GiveStarAfterFinishingJob(totalStars + monthlyStars, notSaveStar: true);
        EffectController.Instance.SetTitleAndContentForStarTrigger(GetTitlePopupRewardText(titlePlace), text);
    }

    // Asks too, since someone who entered the lobby as a guest may have signed in since.
    static Wait LastMonthArrival()
    {
        HandleLastMonthLeaderboardOnFirstEnterLobby();
        // Both boards must be there, since Claim gives 0 for one that has not arrived. A sign-out
        // also ends the wait.
        return Wait.Until(() => !NuboGeneral.IsLoggedIn || (isDownloadedRewardLeaderboard_Global && isDownloadedRewardLeaderboard_Monthly));
    }

    static void Trace(string line)
    {
        if (Cheat.Get("log leaderboard"))
            Log.Info(line);
    }

    sealed class Snapshot(string titleKey, string claimKey)
    {
        bool isRequested;

        public string TitleKey => titleKey;
        public bool IsDownloaded { get; private set; }
        public RewardLeaderboard? Board { get; private set; }
        public List<PlayerLeaderboardEntry>? Entries { get; private set; }
        public int MyRankIndex { get; private set; } = -1;

        public void Refresh()
        {
            Trace($"{titleKey}: downloaded {IsDownloaded}");
            // Runs even when nothing is downloaded again: another user may have signed in, whose
            // place on the same board differs.
            Convert();
            if (isRequested || !NuboGeneral.IsLoggedIn)
                return;
            // Set before the answer comes, so that a second call in the meantime sends no second
            // request. A guest returns above and leaves it false, so a call after signing in still
            // downloads.
            isRequested = true;
            // The answer counts as downloaded even if its text yields no board, which lets the
            // wait in LastMonthArrival end. Claim then gives 0.
            NuboGeneral.GetAppTitleData(titleKey, text =>
            {
                (IsDownloaded, Board) = (true, Utilities.SafeJsonDeserialize<RewardLeaderboard>(text));
                Convert();
            });
        }

        /// <summary>The stars of the user's place, the first time that it is asked for this snapshot's month; else 0.</summary>
        public int Claim()
        {
            if (MyRankIndex < 0 || Board is null)
                return 0;
            var month = Board.date.Parse(DateTime.MinValue);
            if (IsClaimed(ExtraDataManager.GetData(claimKey), month))
                return 0;
            // The invariant culture keeps digits and calendar the same under any regional setting,
            // so the stored text still matches in IsClaimed.
            ExtraDataManager.SetData(claimKey, month.ToString("yyyy-MM", CultureInfo.InvariantCulture), saveToServer: true);
            return GetRewardAmount(MyRankIndex);
        }

        // A claim names year and month, so that next year's same month is celebrated again. An older claim, stored as the month's
        // number alone, still stands for that month: which year it meant is unknown.
        static bool IsClaimed(string? claim, DateTime month) =>
            claim == month.ToString("yyyy-MM", CultureInfo.InvariantCulture)
            || (int.TryParse(claim, NumberStyles.None, CultureInfo.InvariantCulture, out var oldClaim) && oldClaim == month.Month);

        /// <summary>
        /// A tuple is evaluated from left to right, so the call has set place before the second
        /// element reads it.
        /// </summary>
        void Convert() => (Entries, MyRankIndex) = (ConvertRewardLeaderboard(Board, out var place), place);
    }
}
