using static Nubo.App.ParentSceneManager;

namespace Nubo.App;

/// <summary>The per-kid panel. It keeps the selected member and hands their data to the tab that is showing.</summary>
public sealed class KidListController : Component
{
    public required ParentSceneManager m_ParentSceneManager;
    public required Text m_DisplayNameText;
    public required Func<KidListController, MemberNameObjectController> m_MemberNamePrefab;
    public required Node m_MemberNameList;

    /// <summary>Stands in place of the name while nobody else is in the family.</summary>
    public required Node AloneNote { get; init; }

    // These refer back to the panel, so the layout sets them afterwards.
    public Node m_MemberList = null!;
    public KidButtonState[] ButtonList = [];
    public WorkListController m_WorkListController = null!;
    public KidAllowanceController m_KidAllowanceController = null!;
    public KidRewardController m_KidRewardController = null!;
    public KidReportController m_KidReportController = null!;

    KidData m_SelectedKidData = new();
    KidReadData m_SelectedKidReadData = new();
    EKidState m_KidListState;
    Sequence? following;

    public enum EKidState { KidWork, KidAllowance, KidReward, KidReport }

    RowPool<MemberNameObjectController> m_MemberNameObjectPools => field ??= new(() => m_MemberNamePrefab(this), m_MemberNameList);

    string m_SelectedKidID => m_SelectedKidData.Id;

    /// <summary>The selected member as the family record has them now, or the first other member once they are gone.</summary>
    KidData FreshSelection =>
        FamilyMembers.Others.Find(member => member.Id == m_SelectedKidID) ?? FamilyMembers.Others.FirstOrDefault() ?? new();

    public void ActiveKidState(EKidState kidState)
    {
        m_KidListState = kidState;
        foreach (var (i, button) in ButtonList.Index())
            button.SetActiveButton(i == (int)kidState);

        // The shell names the tab before it shows the panel, which then fills it.
        if (!IsRunning)
            return;
        RefreshTab();
        if (kidState == EKidState.KidReport && NuboGeneral.IsLoggedIn)
            m_ParentSceneManager.m_ParentMainController.ReadMemberAgain(m_SelectedKidData);
        FollowReport();
    }

    public void ShowKidData(KidData kidData)
    {
        NuboGeneral.PlayButtonClickSound();
        Select(kidData);
        m_MemberList.Active = false;
    }

    /// <summary>Shows what has changed for the selected member in the family record.</summary>
    public void RefreshKidData() => Select(FreshSelection);

    public void SetKidDisplayName(string displayName) => m_DisplayNameText.Value = displayName;

    public void OnWorkButtonClicked() => ClickTab(EParentSceneState.KidWork, AnalysisTag.Parent_KidList_Work);

    public void OnAllowanceButtonClicked() => ClickTab(EParentSceneState.KidAllowance, AnalysisTag.Parent_KidList_Allowance);

    public void OnRewardButtonClicked() => ClickTab(EParentSceneState.KidReward, AnalysisTag.Parent_KidList_Reward);

    public void OnReportButtonClicked() => ClickTab(EParentSceneState.KidReport, AnalysisTag.Parent_KidList_Report);

    public void OnNameListButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_MemberList.Active = true;
        m_MemberNameObjectPools.Show(FamilyMembers.OthersByName, (row, member) => row.SetMemberInformation(member));
    }

    public void OnBackButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_MemberList.Active = false;
    }

    /// <summary>Takes the selected member's newly read data, and redraws the tab when it shows that data.</summary>
    public void OnMemberDataRead(string playfabId)
    {
        if (!IsRunning || playfabId != m_SelectedKidID || m_SelectedKidData.ReadData is not { } read)
            return;
        // Redrawing the same data would take the report back to this week and close its details.
        var isChanged = Json.Write(read) != Json.Write(m_SelectedKidReadData);
        m_SelectedKidReadData = read.DeepCopyKidReadData();
        if (isChanged && m_KidListState is EKidState.KidAllowance or EKidState.KidReport)
            RefreshTab();
    }

    protected override void OnShown()
    {
        ShowKidData(FreshSelection);

        // What the home read may predate the member's latest play, so it is read again and redrawn as it comes.
        if (NuboGeneral.IsLoggedIn)
            m_ParentSceneManager.m_ParentMainController.GetMemberDataList();
        FollowReport();
    }

    protected override void OnHidden() => MoneyScene.DataManager.Data.ForgetKidData();

    void ClickTab(EParentSceneState state, string analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        m_ParentSceneManager.ChangeState(state);
        Analytics.LogEvent(analyticsEvent);
    }

    // The member may play while their report is open, so it is read again now and then.
    void FollowReport()
    {
        if (m_KidListState == EKidState.KidReport && following is not { IsDone: false })
            following = StartSequence(NowAndThen.Read(() => m_KidListState == EKidState.KidReport, ReadReportAgain));
    }

    void ReadReportAgain()
    {
        if (m_SelectedKidID != "")
            m_ParentSceneManager.m_ParentMainController.ReadMemberAgain(m_SelectedKidData);
    }

    void Select(KidData member)
    {
        m_SelectedKidData = member.DeepCopyKidData();
        m_SelectedKidReadData = member.ReadData?.DeepCopyKidReadData() ?? new();
        SetKidDisplayName(member.KidAccountData.KidDisplayName);
        AloneNote.Active = m_SelectedKidID == "";
        m_DisplayNameText.Node.Parent!.Active = !AloneNote.Active;
        RefreshTab();
    }

    void RefreshTab()
    {
        switch (m_KidListState)
        {
            case EKidState.KidWork:
                m_WorkListController.ShowKidWorkList(m_SelectedKidData.KidWorkList);
                break;
            case EKidState.KidAllowance:
                m_KidAllowanceController.ShowKidAllowance(m_SelectedKidReadData.MoneyData);
                break;
            case EKidState.KidReward:
                m_KidRewardController.ShowKidReward();
                break;
            case EKidState.KidReport:
                m_KidReportController.ShowKidReport(m_SelectedKidReadData.TimeReportData);
                m_KidReportController.m_ReportView.UpdateUIForKid(m_SelectedKidReadData.MoneyData);
                break;
        }
    }
}
