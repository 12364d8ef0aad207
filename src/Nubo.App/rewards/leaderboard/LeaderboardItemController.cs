/*
 * Fills one leaderboard row from a player's entry. The list calls SetData with an index, which
 * passes the entry on to SetUI, and SetUI asks the page's control whether to show the score or the
 * prize.
 */
namespace Nubo.App;

/// <summary>A row of the leaderboard. Last month's rows show the stars that the place won instead of the score.</summary>
public sealed class LeaderboardItemController : ListCellView
{
    static readonly Color OwnRowColor = Color.Rgb(0xFFEEC2);

    public required Text positiontxt, displayNameTxt, valueTxt, rewardTxt;
    public required Node scoreTextGo;
    public required Image bgImage, bestRankImg;
    public required Sprite[] bestRankSprs;
    public Color defaultBGColor = Color.White;

    /// <summary>Holds <see cref="rewardTxt"/> and its star.</summary>
    public required Node RewardGroup { get; init; }

    public override void SetData<T>(IReadOnlyList<T> list, int startIndex)
    {
        // An item of another type leaves the row as it was.
        if (list[startIndex] is PlayerLeaderboardEntry entry)
            SetUI(entry);
    }

    public void SetUI(PlayerLeaderboardEntry entry)
    {
        var isMe = entry.PlayFabId == NuboGeneral.SafePlayfabID;
        // Set for other players too, because a recycled row may still have the colour of the
        // user's own entry.
        bgImage.Color = isMe ? OwnRowColor : defaultBGColor;
        displayNameTxt.Value = (string.IsNullOrWhiteSpace(entry.DisplayName) ? entry.PlayFabId : entry.DisplayName) + (isMe ? " (Me)" : "");

        // Positions count from 0: with three sprites, 0 to 2 get a medal, while position 3 finds
        // none and shows #4 instead.
        var medal = bestRankImg.Sprite = bestRankSprs.ElementAtOrDefault(entry.Position);
        (bestRankImg.Node.Active, positiontxt.Node.Active) = (medal is not null, medal is null);
        positiontxt.Value = $"#{entry.Position + 1}";

        // Without a page instance the comparison gives false, and the row shows the score.
        var isLastMonth = MyPageLeaderboardGroupControl.Instance?.IsLastMonthTypeMode == true;
        (scoreTextGo.Active, RewardGroup.Active) = (!isLastMonth, isLastMonth);
        valueTxt.Value = $"{entry.StatValue}";
        rewardTxt.Value = $"{MyPageLeaderboardGroupControl.GetRewardAmount(entry.Position)}";
    }
}
