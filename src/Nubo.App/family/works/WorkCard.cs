/*
 * Fills one row of a works list from a work: picture, name, minutes and reward. SetWork also
 * stores a deep copy, which the row's click handler later passes on, so edits to the caller's
 * object do not change what a click delivers.
 */
namespace Nubo.App;

/// <summary>What a work's row shows, in any of the three lists.</summary>
public sealed class WorkCard : Component
{
    public required Image m_WorkImage;
    public required Text m_WorkNameText;
    public required Text m_WorkTimeText;
    public required Image m_IconStarImage;
    public required Image m_IconMoneyImage;
    public required Text m_AmountText;
    public required Image m_RewardChip;

    /// <summary>The row's own copy.</summary>
    public KidWork m_KidWork { get; private set; } = new();

    /// <summary>
    /// Id 3 gives "Image/_WorkImage/WorkImage_3"; 0 or an id above the maximum gives null, and no
    /// sprite is looked up.
    /// </summary>
    public static Sprite? PictureOf(int workImageId) => workImageId is >= 1 and <= AddWorkController.m_WorkImageNumberMax
        ? Resources.Sprite($"Image/_WorkImage/WorkImage_{workImageId}")
        : null;

    public void SetWork(KidWork kidWork)
    {
        m_KidWork = kidWork.DeepCopyKidWork();
        m_WorkImage.Sprite = PictureOf(kidWork.WorkImageId);
        m_WorkNameText.Value = kidWork.WorkName;
        m_WorkTimeText.Value = $"{kidWork.WorkTimer} min";
        // Both icons are set on each call, as a reused row may still show the other reward.
        m_IconStarImage.Node.Active = kidWork.RewardType == ERewardType.Star;
        m_IconMoneyImage.Node.Active = kidWork.RewardType == ERewardType.Money;
        m_AmountText.Value = $"{kidWork.RewardAmount}";
        (m_RewardChip.Color, m_AmountText.Color) = kidWork.RewardType == ERewardType.Star ? Tone.Violet : Tone.Mint;
    }
}
