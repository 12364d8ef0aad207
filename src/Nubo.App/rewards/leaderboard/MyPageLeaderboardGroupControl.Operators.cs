/*
 * Turns a loaded board into indented JSON, and pays stars to the places of a board that was stored
 * in that form in the server's title data. The two snapshot methods read this month's lists from
 * the open page, so the page has to be shown and loaded first. The payout reads the JSON back as a
 * RewardLeaderboard and goes through its ranks in stored order, one server call at a time. The
 * field names of RewardLeaderboard and Rank shape the stored text, so a renamed field no longer
 * matches boards that are already stored.
 */
namespace Nubo.App;

// The stored form of a closed board, and the tools with which an operator closes and pays one by hand.
public sealed partial class MyPageLeaderboardGroupControl
{
    public static string CreateLeaderboard_Global() => CreateSnapshot(Instance?.playerLeaderboardEntries_Global_ThisMonth);

    public static string CreateLeaderboard_Monthly() => CreateSnapshot(Instance?.playerLeaderboardEntries_RewardScore_ThisMonth);

    /// <summary>Pays the places of the stored all-time board, on top of what the server's month turn has paid. Operators only.</summary>
    public static IEnumerator DownloadAndAddStarToGlobalRankTop20_CRT()
    {
        if (!NuboGeneral.IsLoggedIn)
        {
            Log.Error("Need run the app and log in!");
            yield break;
        }

        // The callback fills this before it calls done, so the text is there when the coroutine
        // goes on.
        string? stored = null;
        yield return Answer(done => NuboGeneral.GetAppTitleData(Total.TitleKey, text =>
        {
            stored = text;
            done();
        }));
        // An unreadable text, a board without ranks and an empty list all end here, before
        // anything is paid.
        if (Utilities.SafeJsonDeserialize<RewardLeaderboard>(stored)?.ranks is not { Count: > 0 } ranks)
        {
            Log.Error("Ranks empty!");
            yield break;
        }

        Log.Info($"Number users: {ranks.Count}");
        Log.Info("Starting... Let's wait!");
        foreach (var rank in ranks)
        {
            // Position counts from zero: the winner is passed as 0 and logged below as rank 1.
            var stars = GetRewardAmount(rank.Position);
            yield return Answer(done => PlayfabManager.PlayFab.SetUserCurrencyExecuteFunction(rank.PlayFabId, stars, _ => done()));
            Log.Info($"Rank: {rank.Position + 1} | Number Stars: {stars} | {rank.DisplayName} | {rank.PlayFabId}");
        }
        Log.Info("Done!");
    }

    /// <summary>
    /// A missing page, a board not yet loaded and an empty one all throw, so that an operator never
    /// gets the JSON of an empty board.
    /// </summary>
    static string CreateSnapshot(IReadOnlyList<PlayerLeaderboardEntry>? board) => board is null or []
        ? throw new InvalidOperationException("Open the leaderboard page and wait until it has loaded.")
        : Json.Write(new RewardLeaderboard(board), indented: true);

    /// <summary>The top of a board on the day it was closed.</summary>
    public sealed class RewardLeaderboard()
    {
        public string date = "";
        public List<Rank> ranks = [];

        public RewardLeaderboard(IEnumerable<PlayerLeaderboardEntry> fullRanks) : this()
        {
            date = NuboGeneral.InternetTime.GetShortDateStringWithFormatDayMonthClearly();
            // Stops at the limit or at the first score that is not above zero, whichever comes
            // first. This counts on entries sorted from the highest score down: 90, 40, 0 leaves
            // two ranks.
            ranks = [.. fullRanks.Take(Constants.LEADERBOARD_LIMIT_REWARDS).TakeWhile(entry => entry.StatValue > 0).Select(entry => new Rank
            {
                DisplayName = entry.DisplayName,
                PlayFabId = entry.PlayFabId,
                Position = entry.Position,
                StatValue = entry.StatValue,
            })];
        }

        public sealed class Rank
        {
            public string DisplayName = "";
            public string PlayFabId = "";
            public int Position;
            public int StatValue;
        }
    }
}
