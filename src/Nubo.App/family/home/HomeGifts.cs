/*
 * Decides whether the welcome stars, the daily bonus or the birthday gift are due, and claims
 * them. The daily and birthday gifts keep their last claim date in ExtraDataManager and compare it
 * with today. Both write the new date locally, then send it together with the claim through
 * SaveClaiming, and show a toast only from its callback.
 */
namespace Nubo.App;

/// <summary>The stars that a signed-in user gets just for coming by.</summary>
public static class HomeGifts
{
    const string LastDayKey = "DailyBonusLastDayClaimed";
    const string DayCountKey = "DailyBonusClaimedDayCount";
    const string BirthdayKey = "BirthdayClaimedDate";
    const int NumberedDays = 7;

    /// <summary>
    /// Taken from internet time, so moving the computer's clock doesn't bring the next bonus
    /// nearer.
    /// </summary>
    static DateTime Today => NuboGeneral.InternetTime.Date;
    static string TodayText => Today.GetShortDateStringWithFormatDayMonthClearly();

    /// <summary>Welcomes a new user with <paramref name="stars"/> once, and calls <paramref name="show"/> when they are theirs.</summary>
    public static void WelcomeOnce(int stars, Action show)
    {
        var cache = DataManager.Instance;
        if (!cache.StarRewardData.WelcomeStar)
            cache.ClaimStarReward(nameof(StarReward.WelcomeStar), stars, show);
    }

    /// <summary>The popup that greets a new user and pays the welcome stars.</summary>
    public static void ShowWelcomeStars(Action then) => TotalUIController.Instance.StarPopup.ShowStarRewardPopup(
        TotalUIController.EStarRewardSprite.WelcomeStar, "What’s Up!", "Nice to meet you",
        Constants.SIGNUP_REWARD_STAR, Color.Rgb(0x7C3EFF), then);

    public static void GiveDailyBonus()
    {
        var lastClaim = ClaimDate(LastDayKey);
        if (lastClaim == Today)
            return;

        // A missing, unreadable or negative count is taken as 0.
        var streak = int.TryParse(ExtraDataManager.GetData(DayCountKey), out var days) ? Math.Max(days, 0) : 0;
        // The streak goes on only if the last claim was yesterday. With a count of 6 that gives
        // day 7; after a missed day, or with no claim at all, it starts again at 1.
        var day = lastClaim == Today.AddDays(-1) ? streak + 1 : 1;
        // Days 1 to 7 have rewards of their own, and from day 8 on the same daily one is used.
        List<ToastManager.Config> rewards = [ScoreSystem.Get(day <= NumberedDays ? $"Daily Bonus - Day {day}" : "Daily Bonus - Daily")];
        // Day 100, 200 and so on add a second reward to the day's usual one.
        if (day % 100 == 0)
            rewards.Add(ScoreSystem.Get("Hundreds-day with Nubo"));
        ExtraDataManager.SetData(LastDayKey, TodayText, false);
        ExtraDataManager.SetData(DayCountKey, $"{day}", false);
        // Another computer may have taken today's bonus already: the server then pays nothing, and nothing shows.
        var claim = ExtraDataManager.ClaimOf(LastDayKey);
        ExtraDataManager.SaveClaiming(LastDayKey, rewards.Select(reward => reward.earnStars), () =>
        {
            // The position in the list is the part number of the claim, so the toasts must follow
            // the order in which the stars were sent.
            for (var part = 0; part < rewards.Count; part++)
                ToastManager.ShowClaimed(rewards[part], PayoutReason.Claim(claim, part));
        });
    }

    public static void GiveBirthdayGift()
    {
        var born = ReadDate(DataManager.Instance.ProfileData.BirthDay);
        // Only month and day are compared, so the year of birth plays no role. Without a readable
        // birthday both are null and never match.
        if ((born?.Month, born?.Day) != (Today.Month, Today.Day) || ClaimDate(BirthdayKey) == Today)
            return;
        var gift = ScoreSystem.Get("Birthday Gift");
        ExtraDataManager.SetData(BirthdayKey, TodayText, false);
        var claim = PayoutReason.Claim(ExtraDataManager.ClaimOf(BirthdayKey), 0);
        ExtraDataManager.SaveClaiming(BirthdayKey, [gift.earnStars], () => ToastManager.ShowClaimed(gift, claim));
    }

    static DateTime? ClaimDate(string key) => ReadDate(ExtraDataManager.GetData(key));

    /// <summary>
    /// The smallest date stands for text that can't be read and becomes null; other dates lose
    /// their time of day, so they can be compared with Today.
    /// </summary>
    static DateTime? ReadDate(string? text) => text.Parse(DateTime.MinValue) is var date && date != DateTime.MinValue ? date.Date : null;
}
