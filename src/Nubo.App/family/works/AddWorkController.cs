using static Nubo.App.KidWorkListController;

namespace Nubo.App;

/// <summary>The work editor. It works on a copy, and nothing is stored before a save.</summary>
public sealed partial class AddWorkController : Component
{
    const int m_DefaultAmount = 5;

    public required KidListController m_KidListController;
    public required KidWorkListController m_KidWorkListController;
    public required ParentPopupController m_ParentPopupController;
    public required Button m_PreviousButton;
    public required Button m_SaveButton;
    public required Button m_DeleteWorkButton;
    public required Text m_TitleText;

    readonly FamilyWorks works = new();
    KidWork m_TempKidWork = new();
    AddWorkState m_AddWorkState;
    KidWork asOpened = new();

    /// <summary>What a save that did not finish tried to store. The family record may hold it or not.</summary>
    KidWork? lastAttempt;

    /// <summary>A new work; a stored one opened from the parents' list; a stored one opened from a member's list.</summary>
    public enum AddWorkState { CreateWork, MyWork, EditWork }

    bool IsNew => m_AddWorkState == AddWorkState.CreateWork;

    /// <summary>The id under which the family record has the work, if it does.</summary>
    int? StoredId => IsNew
        ? FamilyWorks.All.Find(work => work.WorkID == lastAttempt?.WorkID && work.WorkName == lastAttempt.WorkName)?.WorkID
        : m_TempKidWork.WorkID;

    bool m_BEditedImage => m_TempKidWork.WorkImageId != asOpened.WorkImageId;
    bool m_BEditedWorkName => m_TempKidWork.WorkName != asOpened.WorkName;
    bool m_BEditedReward => m_TempKidWork.RewardType != asOpened.RewardType || m_TempKidWork.RewardAmount != asOpened.RewardAmount;
    bool m_BEditedTimer => m_TempKidWork.WorkTimer != asOpened.WorkTimer;
    bool m_BEditedKidList => !m_TempKidWork.KidList.ToHashSet().SetEquals(asOpened.KidList);
    bool m_BEditedWork => m_BEditedImage || m_BEditedWorkName || m_BEditedReward || m_BEditedTimer || m_BEditedKidList;

    bool m_BCanSave => Obstacle is null;

    /// <summary>What keeps the work from being saved, in words for the user.</summary>
    string? Obstacle =>
        m_TempKidWork.WorkImageId <= 0 ? "Pick a picture first."
        : m_TempKidWork.WorkName == "" ? $"Give it a name of up to {MaxNameLength} letters."
        : m_BSameWorkName ? "Choose another name."
        : !m_BRewardAmount ? "Check the amount of the reward."
        : !IsNew && !m_BEditedWork && lastAttempt is null ? "Nothing has changed yet."
        : null;

    // Ids are used again, so after the other parent's delete this one may belong to a different work.
    bool WasReplaced => !IsNew && FamilyWorks.All.Exists(work =>
        work.WorkID == asOpened.WorkID && work.WorkName != asOpened.WorkName && work.WorkName != lastAttempt?.WorkName);

    public void CreateNewWork() =>
        Open(AddWorkState.CreateWork, new() { RewardAmount = m_DefaultAmount, KidList = FamilyMembers.OtherIds });

    public void ShowRecommendWork(KidWork kidWork)
    {
        Analytics.LogEvent(AnalysisTag.Parent_KidWork_RecomendWork);
        Open(AddWorkState.CreateWork, kidWork);
    }

    public void ShowMyWork(KidWork kidWork) => Open(AddWorkState.MyWork, kidWork);

    public void ShowEditWork(KidWork kidWork)
    {
        Open(AddWorkState.EditWork, kidWork);
        m_PreviousButton.SetClickEvent(() => m_KidWorkListController.ClickTo(EWorkList.WorkList));
    }

    public void OnSaveAddWorkButtonClicked()
    {
        if (Obstacle is { } obstacle)
        {
            ToastManager.ShowHint(obstacle);
            return;
        }
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(IsStar ? AnalysisTag.Parent_KidWork_StarWork : AnalysisTag.Parent_KidWork_MoneyWork);
        Analytics.LogEvent(m_AddWorkState switch
        {
            AddWorkState.CreateWork => AnalysisTag.Parent_KidWork_CreateNewWork,
            AddWorkState.MyWork => AnalysisTag.Parent_KidWork_MyWork,
            _ => AnalysisTag.Parent_KidWork_EditWork,
        });
        ReadAfresh(Save);
    }

    public void OnDeleteWorkButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        var origin = m_AddWorkState == AddWorkState.MyWork ? EWorkList.RecommendedWork : EWorkList.WorkList;
        m_ParentPopupController.Ask(
            "Delete Work", "Would you like to delete this work?", "Delete", "Cancel",
            ParentPopupController.EInformationPopupSprite.Nubo_Sad,
            () => ReadAfresh(() => works.Delete(m_TempKidWork, () => Leave(origin))));
    }

    void Open(AddWorkState state, KidWork work)
    {
        (m_AddWorkState, lastAttempt) = (state, null);
        asOpened = work.DeepCopyKidWork();

        // A member's copy of a work may still name someone who has left the family.
        asOpened.KidList.RemoveAll(id => !DataManager.Instance.ParentData.KidDataList.Exists(member => member.Id == id));
        m_TempKidWork = asOpened.DeepCopyKidWork();
        m_TitleText.Value = IsNew ? "New work" : "Edit work";
        m_DeleteWorkButton.Node.Active = !IsNew;
        FillForm();
    }

    void ReadAfresh(Action change) => FamilyWorks.ReadAfresh(() =>
    {
        if (!WasReplaced)
        {
            change();
            return;
        }
        TotalUIController.EndLoading();
        Leave(EWorkList.WorkList);
        NuboGeneral.ShowPopup("This work has changed", "Another parent was quicker. Please look at it again.");
    });

    void Save()
    {
        // The other parent may have taken the name, or the next free id, since the editor opened.
        UpdateSaveState();
        if (!m_BCanSave)
        {
            TotalUIController.EndLoading();
            return;
        }
        m_TempKidWork.WorkID = StoredId ?? FamilyWorks.FreeId();
        lastAttempt = m_TempKidWork.DeepCopyKidWork();
        works.Save(lastAttempt, () => Leave(EWorkList.WorkList));
    }

    void Leave(EWorkList to)
    {
        m_KidListController.RefreshKidData();
        m_KidWorkListController.ChangeState(to);
    }
}
