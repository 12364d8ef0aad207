namespace Nubo.App;

/// <summary>The shell of the lobby scene. It shows one screen at a time and owns the back button that they share.</summary>
public sealed class ParentSceneManager : Component
{
    public required Button m_PreviousButton;
    public required ParentPopupController m_ParentPopupController;

    // The screens refer back to the shell, so the layout sets these afterwards.
    public ParentMainController m_ParentMainController = null!;
    public KidListController m_KidListController = null!;
    public Node[] m_ParentStates = [];

    bool m_DidGetListMemberShip;

    /// <summary>The indexes of <see cref="m_ParentStates"/>. The last four are the tabs of the per-kid panel.</summary>
    public enum EParentSceneState
    {
        ParentHome,
        JoinFamily,
        CreateFamily,
        CreateKidAccount,
        FamilyAccount,
        ShareFamily,
        MyPage,
        Chatting,
        KidWork,
        KidAllowance,
        KidReward,
        KidReport,
    }

    /// <summary>Also leads the back button and key home. A screen that wants otherwise rebinds the button afterwards.</summary>
    public void ChangeState(EParentSceneState state)
    {
        // A late reply must not take the back key from the scene that came next.
        if (IsDestroyed)
            return;
        var isHome = state == EParentSceneState.ParentHome;
        SingletonFunctionManager.Instance.BackButtonAction = isHome ? null : LobbyBackKey.Following(m_PreviousButton);
        m_ParentStates.ShowOnly((int)state);

        m_PreviousButton.Node.Active = !isHome;
        if (!isHome)
            m_PreviousButton.SetClickEvent(() => GoBackFrom(state));

        if (state >= EParentSceneState.KidWork)
            m_KidListController.ActiveKidState((KidListController.EKidState)(state - EParentSceneState.KidWork));
        if (state != EParentSceneState.Chatting)
            m_KidListController.Node.Active = state >= EParentSceneState.KidWork;
    }

    /// <summary>Reads the family once per scene, and leads someone who is new and has none to the join screen.</summary>
    public void GetListMemberShip()
    {
        if (m_DidGetListMemberShip)
            return;
        m_DidGetListMemberShip = true;
        if (!NuboGeneral.IsLoggedIn)
            return;

        var backend = PlayfabManager.PlayFab;
        TotalUIController.StartLoading();
        backend.GetFamilyData((_, shared) =>
        {
            if (PlayfabManager.HasFacade)
                EnterWithFamily(shared);
        }, () =>
        {
            if (PlayfabManager.HasFacade)
                backend.GetListMembershipOpportunities(backend.m_EntityKey, EnterAlone);
        });

        void EnterWithFamily(GetSharedGroupDataResult shared)
        {
            backend.StoreFamilyData(shared);
            TotalUIController.EndLoading();
            ChangeState(EParentSceneState.ParentHome);
        }

        void EnterAlone(ListApplicationsResult pending)
        {
            TotalUIController.EndLoading();
            var isNew = pending.Applications.Count == 0 && ParentHomeController.TakeFirstOpen();
            ChangeState(isNew ? EParentSceneState.JoinFamily : EParentSceneState.ParentHome);
        }
    }

    protected override void OnCreated() => ChangeState(EParentSceneState.ParentHome);

    protected override void OnStart()
    {
        SoundManager.Instance.UpdateStateMainBGM();
        NuboGeneral.OnEnterLobby();
        StartSequence(MyPageLeaderboardGroupControl.CheckAndShowLastMonthRewardPopup());
    }

    void GoBackFrom(EParentSceneState state)
    {
        NuboGeneral.PlayButtonClickSound();
        if (state == EParentSceneState.KidReport && ReportScene.ReportDetailView.IsShowing)
            ReportScene.ReportDetailView.Instance!.Node.Active = false;
        else
            ChangeState(EParentSceneState.ParentHome);
    }
}
