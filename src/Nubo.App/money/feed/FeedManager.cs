using Nubo.App.MoneyScene;

namespace Nubo.App;

/// <summary>Posts the cards of the reminder feed.</summary>
public sealed class FeedManager : Singleton<FeedManager>
{
    public static string PLAYERPREFS_FEED_NEW => PlayerPreferences.Key("PLAYERPREFS_FEED_NEW");

    static DataManager Cache => DataManager.Instance;

    // A reminder's name is its occasion (see FeedChecker), so that two computers that remind of it leave one card.
    public void SetTheSaveGoal(string name = "") => Post(
        "Piggy", "Saving Goal", "Let's set the Saving Goal\nImagine what you want.", "SaveGoal", FeedButtons.SetGoal, name: name);

    public void SetDDayNotification(int days, string message, string name = "") => Post(
        "Piggy", "Saving Goal", message, days == 0 ? "GiftBoxPop" : "GiftBox", days == 0 ? "D-Day" : $"D-{days}", name: name);

    public void SetAllowanceDday(string name = "") =>
        Post("Nubo", "Allowance", "It’s Allowance Day!\nCheck your Money record", "NuboAllowance", name: name);

    public void SetDoYouHaveMoneyRecordToday(string name = "") => Post(
        "Piggy", "Money", "Do you have Money expense today?\nI’m waiting for you!", "NuboBank",
        FeedButtons.Record, FeedButtons.NoExpense, name);

    public void SetRecordTheMoneyFor3days(string name = "") =>
        Post("Fizzet", "Money", "You didn’t record any of money for\n3 days! Be careful!", "FizzetParachute", name: name);

    public void SetCheckTheMonthlyReport(string name = "") =>
        Post("Nubo", "Money", "Check out your monthly money report!", "NuboStudy", FeedButtons.Report, name: name);

    public void SetFeedParentSetTheAllowance() =>
        Post("Mom", "Allowance", "Mom set the Allowance.\nLet’s go to check!", picture: "", FeedButtons.Allowance);

    /// <param name="name">For a record of something that happens once, its name (<see cref="TransactionData.IsNamed"/>).</param>
    public void SetRecordTheMoney(string? sender, string message, string name = "") => Post(sender, "Money", message, name: name);

    /// <param name="name">The name of the goal's end (<see cref="TransactionData.GoalEndName"/>).</param>
    public void SetAchieveTheGoal(string? sender, string message, string name = "") => Post(sender, "Money", message, name: name);

    /// <param name="name">The name of the goal's end (<see cref="TransactionData.GoalEndName"/>).</param>
    public void SetFailTheGoal(string? sender, string message, string name = "") => Post(sender, "Money", message, name: name);

    /// <summary>Tells of a reached goal, unless the account has had its card on any device.</summary>
    public void AnnounceFinishedGoal(string? sender, SavingData goal)
    {
        // The number of a deleted goal is given out again.
        var (key, identity) = ($"feed_finished_goal_{goal.idx}", $"{goal.startDate} {goal.title}");
        if (ExtraDataManager.GetData(key) == identity)
            return;
        ExtraDataManager.SetData(key, identity, saveToServer: true);
        SetAchieveTheGoal(sender, $"Finished the Saving Goal \n: {goal.title}", TransactionData.GoalEndName(goal));
    }

    /// <param name="name">The name of what the card tells of, when that happens once; a feed that has its card posts none.</param>
    public void SetFeed(
        string? icon, string? sender, DateTime date, string subject, string message,
        string buttonOne = "", string buttonTwo = "", string picture = "", string name = "")
    {
        if (name.Length > 0 && Cache.FeedData.Data.Exists(card => card.Etc == name))
            return;
        var card = new FeedData
        {
            SenderIcon = icon ?? "",
            SenderName = sender ?? "",
            Subject = subject,
            Message = message,
            ButtonOneTitle = buttonOne,
            ButtonTwoTitle = buttonTwo,
            ImageName = picture,
            Etc = name,
        };
        card.SetDate(date);

        Cache.Save_FeedData(card);
        Prefs.SetInt(PLAYERPREFS_FEED_NEW, 1);
        Upload();
        Cache.Load_FeedData();
    }

    public void ResetFeedData()
    {
        Cache.Init_FeedData();
        Upload();
    }

    static void Upload() => NuboGeneral.SaveServer(Constants.FEEDDATA, Cache.LoadString_FeedData());

    void Post(
        string? sender, string subject, string message, string picture = "", string buttonOne = "", string buttonTwo = "",
        string name = "") =>
        SetFeed(sender, sender, Clock.Now, subject, message, buttonOne, buttonTwo, picture, name);
}
