namespace Nubo.App;

/// <summary>Posts the cards of the reminder feed.</summary>
public sealed class FeedManager : Singleton<FeedManager>
{
    public const string PLAYERPREFS_FEED_NEW = "PLAYERPREFS_FEED_NEW";

    public void SetRecordTheMoney(string? sender, string message) => SetFeed(sender, sender, Clock.Now, "Money", message);

    public void SetAchieveTheGoal(string? sender, string message) => SetFeed(sender, sender, Clock.Now, "Money", message);

    public void SetFailTheGoal(string? sender, string message) => SetFeed(sender, sender, Clock.Now, "Money", message);

    public void SetFeed(
        string? icon, string? sender, DateTime date, string subject, string message, string buttonOne = "", string buttonTwo = "", string picture = "")
    {
        var card = new FeedData
        {
            SenderIcon = icon ?? "",
            SenderName = sender ?? "",
            Subject = subject,
            Message = message,
            ButtonOneTitle = buttonOne,
            ButtonTwoTitle = buttonTwo,
            ImageName = picture,
        };
        card.SetDate(date);

        var cache = DataManager.Instance;
        cache.Save_FeedData(card);
        Prefs.SetInt(PLAYERPREFS_FEED_NEW, 1);
        NuboGeneral.SaveServer(Constants.FEEDDATA, cache.LoadString_FeedData());
        cache.Load_FeedData();
    }
}
