namespace Nubo.App.NuboFeed;

/// <summary>The card layouts: without a picture, with one, and with a picture and a button.</summary>
public enum FEED_TYPE { TYPE_A, TYPE_B, TYPE_C }

/// <summary>What one card shows.</summary>
public readonly record struct FeedData(
    string senderIcon, string senderName, string date, string subject, string message, string imageName,
    string buttonOneTitle, string buttonTwoTitle, Color backgroundColor)
{
    public static FeedData Of(App.FeedData card) => new(
        card.SenderIcon, card.SenderName, card.Date, card.Subject, card.Message, card.ImageName, card.ButtonOneTitle, card.ButtonTwoTitle,
        card.BackgroundColor switch
        {
            "yellow" => Color.Rgb(0xFFEB04),
            "purple" => Theme.Purple,
            _ => Color.Clear,
        });

    public FEED_TYPE GetFeedType() =>
        string.IsNullOrEmpty(imageName) ? FEED_TYPE.TYPE_A
        : string.IsNullOrEmpty(buttonOneTitle) ? FEED_TYPE.TYPE_B
        : FEED_TYPE.TYPE_C;
}
