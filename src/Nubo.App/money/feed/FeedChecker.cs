using Nubo.App.MoneyScene;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App;

/// <summary>
/// Posts the reminders that are due. Marks in the preferences keep each from coming twice on this computer; each card is named by its
/// occasion, so that the feed keeps one when another computer of the child reminds of it too.
/// </summary>
public sealed class FeedChecker : Component
{
    const string AllowanceCardMade = "key_check_allowance_d_day";
    static string LastDailyCard => PlayerPreferences.Key("key_money_record_today");
    static string LastGoalPrompt => PlayerPreferences.Key("key_saving_goal");
    const string ReportCardMade = "key_check_monthly_report";
    const int EveningHour = 19;
    const int QuietDays = 4;

    static readonly (int Days, string Mark)[] Countdown =
    [
        (10, "key_d_10day_notification"), (5, "key_d_5day_notification"), (3, "key_d_3day_notification"), (0, "key_d_day_notification"),
    ];

    static FeedManager Feed => FeedManager.Instance;
    static DateTime Today => Clock.Today;
    static bool IsEvening => Clock.Now.Hour >= EveningHour;
    static List<TransactionData> Records => Book.Instance.Transactions;
    static SavingData? LastGoal => Book.Instance.SavingGoals is [.., var goal] ? goal : null;

    /// <summary>Counts the days without a record from today.</summary>
    public static void RestartNoRecordPeriod() => WriteToday(MoneyPrefs.NoRecordSince);

    public void Init()
    {
        CheckAllowanceDay();
        CheckRecordToday();
        CheckDaysWithoutRecord();
        CheckGoalPrompt();
        CheckCountdown();
        CheckGoalReached();
        CheckMonthlyReport();
    }

    public void Refresh() => Init();

    protected override void OnStart() => Init();

    static void CheckAllowanceDay()
    {
        // The day noted at the last visit to the money scene may be long past, or a sibling's.
        if (Book.Instance.Settings.NextAllowanceFrom(Today) == Today && Mark(AllowanceCardMade, BookDate.Write(Today)))
            Feed.SetAllowanceDday(NameOf("allowance day", BookDate.Write(Today)));
    }

    static void CheckRecordToday()
    {
        if (ReadDay(LastDailyCard) >= Today || !IsEvening || Records.Exists(record => record.GetDate() == Today))
            return;
        Feed.SetDoYouHaveMoneyRecordToday(NameOf("record today", BookDate.Write(Today)));
        WriteToday(LastDailyCard);
    }

    static void CheckDaysWithoutRecord()
    {
        var limit = Today.AddDays(-QuietDays);
        if (ReadDay(MoneyPrefs.NoRecordSince) is { } since)
        {
            if (since > limit || Records.Exists(record => record.GetDate() > limit))
                return;
            Feed.SetRecordTheMoneyFor3days(NameOf("no record", BookDate.Write(Today)));
        }
        RestartNoRecordPeriod();
    }

    static void CheckGoalPrompt()
    {
        if (ReadDay(LastGoalPrompt) is { } last && (last.AddMonths(1) > Today || LastGoal is { isEnd: false }))
            return;
        Feed.SetTheSaveGoal(NameOf("goal prompt", BookDate.Write(Today)));
        WriteToday(LastGoalPrompt);
    }

    static void CheckCountdown()
    {
        if (LastGoal is not { isEnd: false } goal)
            return;
        var (left, span) = ((goal.GetEndDate() - Today).Days, (goal.GetEndDate() - goal.GetStartDate()).Days);
        // A goal's number is given out again after it is deleted; its start tells the goals apart.
        foreach (var (days, mark) in Countdown)
        {
            if (left <= days && (days == 0 || span >= days) && Mark(mark, $"{goal.idx} {goal.endDate}"))
                Feed.SetDDayNotification(days, goal.title, NameOf($"countdown {days}", $"{goal.idx} {goal.startDate} {goal.endDate}"));
        }
    }

    static void CheckGoalReached()
    {
        if (LastGoal is not { isEnd: true } goal)
            return;
        // The record that gave the savings back would count them twice.
        var saved = Amounts.Sum(Records.Where(record => record.IsSavingOf(goal.idx) && record.OnPiggyBank > 0));
        if (Amounts.Round(saved) >= Amounts.Round(goal.GetMoney()))
            Feed.AnnounceFinishedGoal(DataManager.Instance.AccountData.DisplayName, goal);
    }

    static void CheckMonthlyReport()
    {
        if (Today.AddDays(1).Day == 1 && IsEvening && Mark(ReportCardMade, BookDate.Write(Today)))
            Feed.SetCheckTheMonthlyReport(NameOf("monthly report", BookDate.Write(Today)));
    }

    /// <summary>Notes that the user has had a card for this occasion. False when that was noted already.</summary>
    static bool Mark(string card, string occasion)
    {
        var key = NuboGeneral.PreferenceKeyOfUser(card);
        var isNew = Prefs.GetString(key) != occasion;
        Prefs.SetString(key, occasion);
        return isNew;
    }

    static string NameOf(string card, string occasion) => $"{card} {occasion}";

    static DateTime? ReadDay(string key) => DeviceCulture.ReadPastDay(Prefs.GetString(key), Today) is { } day && day != DateTime.MinValue
        ? day
        : null;

    static void WriteToday(string key) => Prefs.SetString(key, Today.ToShortDateString());
}
