using System.Globalization;
using System.Text.Json.Nodes;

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

    /// <summary>
    /// For a card that tells of something that happens once, such as an allowance day's payout or a goal's end, its name: each
    /// computer that tells of it gives its card that name, and the feed keeps one card of a name. Empty on any other card.
    /// </summary>
    public string Etc = "";

    public void SetDate(DateTime date) => Date = date.ToString(DateFormat, CultureInfo.InvariantCulture);
}

/// <summary>The feed's cards, oldest first.</summary>
public sealed class FeedDataList
{
    public List<FeedData> Data = [];

    /// <summary>
    /// Merges a feed written here into another device's newer copy: the cards that either posted, and one of each name however many
    /// computers posted it.
    /// </summary>
    public static string? Merge(string? older, string? theirs, string? ours) => RecordMerge.Merge(older, theirs, ours, identity: Identity);

    // A card without a name stands for itself.
    static string Identity(JsonNode card) =>
        card[nameof(FeedData.Etc)] is JsonValue value && value.TryGetValue<string>(out var name) && name.Length > 0
            ? $"name {name}"
            : $"card {card.ToJsonString()}";
}
