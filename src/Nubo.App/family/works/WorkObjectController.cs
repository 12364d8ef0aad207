namespace Nubo.App;

/// <summary>A work's row, in any of the three lists.</summary>
public sealed class WorkObjectController : Component
{
    public required Button m_MyWorkButton;
    public required Image m_WorkImage;
    public required Text m_WorkNameText;
    public required Text m_WorkTimeText;
    public required Image m_IconStarImage;
    public required Image m_IconMoneyImage;
    public required Text m_AmountText;
    public required Image m_RewardChip;

    KidWork m_KidWork = new();

    /// <summary>What a tap does with the row's copy of its work.</summary>
    public required Action<KidWork> Open { get; init; }

    public static Sprite? PictureOf(int workImageId) => workImageId is >= 1 and <= AddWorkController.m_WorkImageNumberMax
        ? Resources.Sprite($"Image/_WorkImage/WorkImage_{workImageId}")
        : null;

    public void SetWork(KidWork kidWork)
    {
        m_KidWork = kidWork.DeepCopyKidWork();
        m_WorkImage.Sprite = PictureOf(kidWork.WorkImageId);
        m_WorkNameText.Value = kidWork.WorkName;
        m_WorkTimeText.Value = $"{kidWork.WorkTimer} min";
        m_IconStarImage.Node.Active = kidWork.RewardType == ERewardType.Star;
        m_IconMoneyImage.Node.Active = kidWork.RewardType == ERewardType.Money;
        m_AmountText.Value = $"{kidWork.RewardAmount}";
        (m_RewardChip.Color, m_AmountText.Color) = kidWork.RewardType == ERewardType.Star ? Tone.Violet : Tone.Mint;
    }

    protected override void OnCreated() => m_MyWorkButton.SetClickEvent(() => Open(m_KidWork));
}
