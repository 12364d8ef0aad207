/*
 * Holds the editor's name and reward fields and decides whether their values are acceptable. Input
 * handlers write into m_TempKidWork, turning bad input into values that the checks refuse, and end
 * in UpdateSaveState, which redraws the hints and the save button. FillForm goes the other way and
 * loads the controls from a newly opened work.
 */
namespace Nubo.App;

// The name and the reward, and their checks.
public sealed partial class AddWorkController
{
    public const int MaxNameLength = 20;
    public const int MinStars = 5;
    public const int MinMoney = 1;
    public const int MaxAmount = 20;

    static readonly Color AcceptedHintColor = Color.Rgb(0xC6C6DA);

    public required InputField m_WorkNameInputField;
    public required Text m_ErrorText;
    public required Text m_NameLengthText;
    public required ToggleButton m_ToggleReward;
    public required Node m_StarIcon;
    public required Node m_MoneyIcon;
    public required InputField m_RewardInputField;
    public required Text m_StarInforText;
    public required Text m_MoneyInforText;

    bool IsStar => m_TempKidWork.RewardType == ERewardType.Star;
    /// <summary>
    /// The lower bound depends on the reward type, the upper one does not: 4 is refused for stars
    /// but accepted for money, and 21 is refused for both.
    /// </summary>
    bool m_BRewardAmount => m_TempKidWork.RewardAmount >= (IsStar ? MinStars : MinMoney) && m_TempKidWork.RewardAmount <= MaxAmount;

    /// <summary>
    /// The work's own stored entry is left out, or each edit would clash with itself. For a work
    /// not stored yet StoredId is null, so it is compared with all of them. Case is ignored.
    /// </summary>
    bool m_BSameWorkName => m_TempKidWork.WorkName != "" && FamilyWorks.All.Exists(work =>
        work.WorkID != StoredId && work.WorkName.Equals(m_TempKidWork.WorkName, StringComparison.OrdinalIgnoreCase));

    public void SetWorkName(string name)
    {
        var fits = name.Length <= MaxNameLength;
        // A blank or overlong name is kept as "", which blocks the save. With 21 letters the
        // counter reads 21/20 while the work has no name.
        m_TempKidWork.WorkName = fits && !string.IsNullOrWhiteSpace(name) ? name : "";
        m_NameLengthText.Value = $"{name.Length}/{MaxNameLength}";
        m_NameLengthText.Color = fits ? Theme.Muted : Tone.Rose.Ink;
        UpdateSaveState();
    }

    public void OnToggleClicked_Reward(bool on)
    {
        NuboGeneral.PlayButtonClickSound();
        m_TempKidWork.RewardType = on ? ERewardType.Star : ERewardType.Money;
        UpdateSaveState();
    }

    protected override void OnShown()
    {
        m_WorkNameInputField.Changed.Set(SetWorkName);
        m_RewardInputField.Changed.Set(SetAmount);

        // An emptied field leaves the amount as it was, so it shows that amount again.
        m_RewardInputField.EditEnded.Set(_ => ShowAmount());
    }

    void FillForm()
    {
        // Detached while the toggle is set, so that loading a work does not run the click handler
        // with its sound.
        m_ToggleReward.onAfterSet = null;
        m_ToggleReward.Set(IsStar);
        m_ToggleReward.onAfterSet = OnToggleClicked_Reward;

        ShowAmount();
        ShowPicture();
        SaveWorkTime(m_TempKidWork.WorkTimer);
        m_AssignWorkController.InitAssignedKidList(m_TempKidWork);
        ShowAssignment();
        // Called directly, so the counter and the save state are right whether or not the field
        // reports a value set by code.
        SetWorkName(m_WorkNameInputField.Value = m_TempKidWork.WorkName);
    }

    void ShowAmount() => m_RewardInputField.Value = $"{m_TempKidWork.RewardAmount}";

    void SetAmount(string text)
    {
        if (text == "")
            return;
        // Text that is no whole number, or one too large for an int, becomes 0. That is below both
        // minimums, so it cannot be saved.
        m_TempKidWork.RewardAmount = int.TryParse(text, out var amount) ? amount : 0;
        UpdateSaveState();
    }

    void UpdateSaveState()
    {
        m_ErrorText.Node.Active = m_BSameWorkName;
        m_StarIcon.Active = m_StarInforText.Node.Active = IsStar;
        m_MoneyIcon.Active = m_MoneyInforText.Node.Active = !IsStar;
        m_StarInforText.Color = m_MoneyInforText.Color = m_BRewardAmount ? AcceptedHintColor : Theme.Pink;
        m_SaveButton.ShowComplete(m_BCanSave);
    }
}
