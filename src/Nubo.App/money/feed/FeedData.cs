using System.Globalization;

namespace Nubo.App;

/// <summary>One stored card of the reminder feed.</summary>
public sealed class FeedData
{
    public const string DateFormat = "yyyy/MM/dd HH:mm";

    public string SenderIcon = "";

    /// <summary>Empty stands for the user's own name.</summary>
    public string SenderName = "";
    public string Date = "";
    public string Subject = "";
    public string Message = "";
    public string ImageName = "";
    public string ButtonOneTitle = "";
    public string ButtonTwoTitle = "";

    /// <summary>"yellow", "purple", or anything else for the default.</summary>
    public string BackgroundColor = "";
    public string Etc = "";

    public void SetDate(DateTime date) => Date = date.ToString(DateFormat, CultureInfo.InvariantCulture);
}

/// <summary>The feed's cards, oldest first.</summary>
public sealed class FeedDataList
{
    public List<FeedData> Data = [];
}
