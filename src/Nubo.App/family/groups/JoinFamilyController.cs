/*
 * Runs the join screen as four states, switched by ChangeState, which shows one state panel and
 * picks the side offer that fits a parent or a child. A search stores the found family's name in
 * m_FamilyName and its size in memberNum, and the join step reads both back, so a search has to
 * come before a join. CheckGroupApplicationStatus moves the screen to the waiting state if a
 * request is pending, or back to the first panel if not. Backend answers arrive through callbacks,
 * and state changes that depend on them happen inside those callbacks.
 */
using static Nubo.App.ParentSceneManager;

namespace Nubo.App;

/// <summary>For someone without a family: find one by its name, ask to join it, and wait for the answer.</summary>
public sealed class JoinFamilyController : Component
{
    public required ParentSceneManager m_ParentSceneManager;
    public required ParentPopupController m_ParentPopupController;
    public required InputFieldControl m_FamilyNameInputFieldControl;
    public required Button m_SearchButton;
    public required Text m_FamilyName;
    public required Text m_CreatedDate;
    public required FinishedJoinFamily m_FinishedJoinFamily;
    public string m_shareMessage = Constants.APP_NAME_AND_SLOGAN;
    public string m_shareURL = Constants.LINK_NUBO_DOWNLOAD;

    // These refer back to this screen, so the layout sets them afterwards.
    public Node m_ParentCreateGroup = null!;
    public Node m_KidShareGroup = null!;
    /// <summary>
    /// Indexed by the number of EJoinFamilyState, so the panels must stand in the order of the
    /// enum: FoundFamily is 2 and shows the third panel.
    /// </summary>
    public Node[] m_JoinFamilyStates = [];

    /// <summary>
    /// Stays false until the name field's check has run, so a click on Search before that only
    /// plays the sound.
    /// </summary>
    bool m_BCanSearch;
    /// <summary>
    /// Size of the family found by the last search; Apply tests it for room without asking the
    /// backend again.
    /// </summary>
    int memberNum;

    public enum EJoinFamilyState { InformFamily, SearchFamily, FoundFamily, FinishedJoinFamily }

    static PlayfabBase Backend => PlayfabManager.PlayFab;

    public void ChangeState(EJoinFamilyState state)
    {
        m_JoinFamilyStates.ShowOnly((int)state);
        // The side offers belong to searching and to its result only; in the other two states both
        // are hidden, whoever the viewer is.
        var isLooking = state is EJoinFamilyState.SearchFamily or EJoinFamilyState.FoundFamily;
        m_ParentCreateGroup.Active = isLooking && FamilyRules.ViewerIsParent;
        m_KidShareGroup.Active = isLooking && !FamilyRules.ViewerIsParent;
    }

    public void CheckGroupApplicationStatus() => m_FinishedJoinFamily.FindApplication(
        pending => ChangeState(pending ? EJoinFamilyState.FinishedJoinFamily : EJoinFamilyState.InformFamily));

    public void OnSearchGroupButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanSearch)
            return;

        TotalUIController.StartLoading();
        // The name is trimmed, so spaces typed around it don't take part in the search. The member
        // request needs the group key from this answer, which is why it is nested, and the loading
        // circle stays until both have come.
        Backend.SearchGroup(m_FamilyNameInputFieldControl.GetText().Trim(), family =>
        {
            Analytics.LogEvent(AnalysisTag.JoinFamily_SearchGroup);
            (m_FamilyName.Value, m_CreatedDate.Value) = (family.GroupName, "Since " + FamilyRules.CreatedDay(family));
            Backend.GetListGroupMember(family.Group, members =>
            {
                TotalUIController.EndLoading();
                memberNum = FamilyRules.CountMembers(members);
                ChangeState(EJoinFamilyState.FoundFamily);
            });
        });
    }

    public void OnJoinGroupButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Backend.GetListMemberShip(Backend.m_EntityKey, membership =>
        {
            // Membership is asked for at the moment of joining, because a request made earlier may
            // have been accepted meanwhile. With no group the application goes out; with one, the
            // user is offered a way into it instead.
            if (membership.Groups.Count == 0)
            {
                // The text on the card is also the name that is sent, so any decoration of
                // m_FamilyName would end up in the application.
                Apply(m_FamilyName.Value);
                return;
            }
            m_ParentPopupController.Ask(
                "You Has the Group", "You are already in the Family Group", "Go to the Group", "Not Yet",
                ParentPopupController.EInformationPopupSprite.Nubo_Love, OpenOwnFamily);
        });
    }

    public void OnNotMyFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(EJoinFamilyState.SearchFamily);
    }

    public void OnCreateFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_ParentSceneManager.ChangeState(EParentSceneState.CreateFamily);
    }

    public void OnShareNuboButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.JoinFamily_ShareNubo);
        ShareSheet.Open(m_shareMessage, m_shareURL);
    }

    /// <summary>
    /// Each run of the check sets the flag and the look of the button from the same result, so the
    /// two can't disagree.
    /// </summary>
    protected override void OnCreated() => m_FamilyNameInputFieldControl.Check(
        FamilyRules.IsValidName, () => m_BCanSearch = m_SearchButton.ShowComplete(m_FamilyNameInputFieldControl.BCheckConfrim));

    protected override void OnShown()
    {
        m_FamilyNameInputFieldControl.ResetInputField();
        ChangeState(EJoinFamilyState.InformFamily);
    }

    // The user was let in while this screen was open, so the device has none of the family's records yet.
    void OpenOwnFamily() => m_ParentSceneManager.m_ParentMainController.UpdateSharedGroupData(
        () => m_ParentSceneManager.ChangeState(EParentSceneState.FamilyAccount), checkApplication: true);

    void Apply(string familyName)
    {
        Log.Info($"LIMIT_FAMILY_MEMBER: {Constants.LIMIT_FAMILY_MEMBER}, {memberNum}");
        // Without room nothing is sent and the screen stays on the found family.
        if (!FamilyRules.RequireRoom(memberNum))
            return;
        Backend.ApplyToGroup(familyName, application =>
        {
            Analytics.LogEvent(AnalysisTag.JoinFamily_JoinGroupSuccess);
            // The waiting panel gets the family's name and the application before it is shown.
            m_FinishedJoinFamily.SetApplication(familyName, application);
            ChangeState(EJoinFamilyState.FinishedJoinFamily);
        });
    }
}
