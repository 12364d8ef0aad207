namespace Nubo.App;

// Stars, score, level and referrals. The counters change in memory at once; their preferences follow when the backend has agreed.
public static partial class NuboGeneral
{
    public const string EXTRA_DATA_REFERRAL_ID_LIST_KEY = "ReferralIDList";
    public const string EXTRA_DATA_ALREADY_REFERRAL_KEY = "AlreadyReferral";

    /// <summary>This month's score. The backend zeroes it when the month turns, and so does this.</summary>
    public static int RewardScore
    {
        get => Clock.UtcNow < RewardMonthEnds ? state.Value.RewardScore : 0;
        set
        {
            while (RewardMonthEnds <= Clock.UtcNow)
                RewardMonthEnds = RewardMonthEnds.AddMonths(1);
            state.Value.RewardScore = value;
        }
    }

    /// <summary>When the backend's month turns. In another time zone that is hours before or after the device's.</summary>
    public static DateTimeOffset RewardMonthEnds { get => state.Value.RewardMonthEnds; set => state.Value.RewardMonthEnds = value; }

    /// <summary>
    /// Gives stars, or takes them; nothing for a guest. The server's balance, which another computer may have changed, stops a cost at 0,
    /// and pays a <paramref name="reason"/> (see <see cref="PayoutReason"/>) once, whichever computer asks first.
    /// </summary>
    public static void AddStar(int amount, string? reason = null)
    {
        if (!IsLoggedIn)
            return;

        var cache = DataManager.Instance;
        cache.TotalStar = Math.Max(0, cache.TotalStar + amount);
        StarBalance.Credit(amount, reason: reason);
    }

    /// <summary>
    /// Changes the total score and this month's, neither below 0; nothing for a guest. The server adds the change to what it holds,
    /// which another computer may have raised too, and adds a <paramref name="reason"/> (see <see cref="PayoutReason"/>) once.
    /// </summary>
    public static void AddScore(int amount, string? reason = null)
    {
        if (!IsLoggedIn || Facade is not { } facade)
            return;

        var cache = DataManager.Instance;
        cache.TotalScore = Math.Max(0, cache.TotalScore + amount);
        if (amount != 0)
            RewardScore = Math.Max(0, RewardScore + amount);
        facade.UpdateScoreData(amount, reason);
    }

    public static void SetLevel(int level)
    {
        if (Cache is not { } cache)
            return;
        cache.Level = Math.Max(1, level);
        Facade?.UpdateLevel(cache.Level);
    }

    public static bool GetAlreadyReferral() => ExtraDataManager.GetData_IsTrue(EXTRA_DATA_ALREADY_REFERRAL_KEY);

    /// <summary>Notes that a referral code was entered. It is stored with the next save of the extra data.</summary>
    public static void SetAlreadyReferral() => ExtraDataManager.SetData_True(EXTRA_DATA_ALREADY_REFERRAL_KEY, saveToServer: false);

    /// <summary>How many friends signed up with the user's code, or with that of the player whose extra data is given.</summary>
    public static int GetReferalNumber(bool isOtherUser = false, string? extraData = null) =>
        (isOtherUser ? GetReferralIDList(extraData) : SplitIds(ExtraDataManager.GetData(EXTRA_DATA_REFERRAL_ID_LIST_KEY)))?.Length ?? 0;

    public static string[]? GetReferralIDList(string? extraData) =>
        SplitIds(Utilities.SafeJsonDeserialize<ExtraDataManager.Data>(extraData)?.GetData(EXTRA_DATA_REFERRAL_ID_LIST_KEY));

    /// <summary>Another player's extra data with one more referral. Its version stays as it is.</summary>
    public static string AddReferralID(string? extraData, string newID)
    {
        var record = Utilities.SafeJsonDeserialize<ExtraDataManager.Data>(extraData) ?? new();
        var ids = record.GetData(EXTRA_DATA_REFERRAL_ID_LIST_KEY);
        record.SetData(EXTRA_DATA_REFERRAL_ID_LIST_KEY, string.IsNullOrEmpty(ids) ? newID : $"{ids}|{newID}");
        return Json.Write(record, indented: true);
    }

    static string[]? SplitIds(string? ids) => string.IsNullOrEmpty(ids) ? null : ids.Split('|', StringSplitOptions.RemoveEmptyEntries);
}
