/*
 * Runs the invitation page, where a member shares the family's name or a parent goes on to make a
 * kid account. Both actions pass through IfThereIsRoom, which asks the backend for the current
 * members before it lets them run. Done and the shell's back button lead to the same family
 * screen.
 */
using static Nubo.App.ParentSceneManager;

namespace Nubo.App;

/// <summary>Shows the family's name, and the two ways to grow the family: an invitation, or an account for a child.</summary>
public sealed class ShareFamilyController : Component
{
    public required ParentSceneManager m_ParentSceneManager;
    public required Button m_PreviousButton;
    public required Text m_FamilyNameText;
    public required Button m_CreateAccountButton;
    public Node m_ButtonGroup = null!;
    public string m_shareMessage = Constants.APP_NAME_AND_SLOGAN;
    public string m_shareURL = Constants.LINK_NUBO_DOWNLOAD;

    /// <summary>Leads the shell's back button to the family screen.</summary>
    public void SetPreviousButton() => m_PreviousButton.LeadsBack(OpenFamily);

    public void OnInviteFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.FamilyGroup_ShareFamily);
        // The shared picture shows the page with the family's name but without the buttons, which
        // mean nothing to the receiver.
        IfThereIsRoom(() => ShareSheet.OpenWithScreenshot(m_shareMessage, m_shareURL, without: m_ButtonGroup));
    }

    public void OnCreateKidAccountButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        IfThereIsRoom(() => m_ParentSceneManager.ChangeState(EParentSceneState.CreateKidAccount));
    }

    public void OnDoneButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        OpenFamily();
    }

    protected override void OnShown()
    {
        m_FamilyNameText.Value = DataManager.Instance.GroupData.GroupName;
        // Kid accounts are offered to parents only; children can still send an invitation.
        m_CreateAccountButton.Node.Active = FamilyRules.ViewerIsParent;
    }

    void OpenFamily() => m_ParentSceneManager.ChangeState(EParentSceneState.FamilyAccount);

    /// <summary>
    /// The count is fetched at each click, because others may have joined since the page was
    /// opened.
    /// </summary>
    void IfThereIsRoom(Action action) => PlayfabManager.PlayFab.GetListGroupMember(DataManager.Instance.GroupData.GroupEntity, members =>
    {
        // If the page has gone before the answer comes, nothing happens, and the room check isn't
        // even reached. In a full family the action is dropped as well.
        if (IsRunning && FamilyRules.RequireRoom(FamilyRules.CountMembers(members)))
            action();
    });
}
