namespace Nubo.App;

// The feed has no file: it lives here and in the user data.
public sealed partial class DataManager
{
    public void Init_FeedData() => FeedData.Data.Clear();

    /// <summary>Adds a card as the newest.</summary>
    public void Save_FeedData(FeedData card)
    {
        FeedData.Data.Add(card);
        LimitFeedData();
    }

    /// <summary>Takes the cards of a downloaded feed in place of the present ones.</summary>
    public void Save_FeedData(string text)
    {
        var feed = Utilities.SafeJsonDeserialize<FeedDataList>(text);
        if (feed is null && text.Length > 0)
            UnreadableText.KeepAside(Constants.FEEDDATA, text);
        FeedData.Data = feed?.Data ?? [];
    }

    public string LoadString_FeedData() => Json.Write(FeedData);

    /// <summary>With no file to read, loading only trims the feed to its limit.</summary>
    public void Load_FeedData() => LimitFeedData();

    public void LimitFeedData() => FeedData.Data.RemoveRange(0, Math.Max(0, FeedData.Data.Count - Constants.FEED_LIMIT_NUMBER));
}
