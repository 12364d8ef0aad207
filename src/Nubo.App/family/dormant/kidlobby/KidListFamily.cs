/*
 * Adds two pages, the list and an invitation, to the member list screen it inherits from, and
 * supplies the content of each row through FillRow.
 */
namespace Nubo.App;

/// <summary>The family's members to look at. Nobody can be let in or removed here, not even by a parent.</summary>
public sealed class KidListFamily : MemberListScreen
{
    public required Button m_PreviousButton;
    public required Text m_FamilyNameText;
    public required Text m_CreatedDate;
    public required Text FamilyCode;
    public required LobbySceneManager m_LobbySceneManager;
    public Node[] m_ListFamilyStates = [];

    public enum EListFamily { MemberList, ShareFamily }

    public void ChangeState(EListFamily state)
    {
        m_ListFamilyStates.ShowOnly((int)state);
        // Bound anew at each change so that back goes one step: from the invitation to the list,
        // from the list home.
        m_PreviousButton.LeadsBack(
            state == EListFamily.MemberList ? m_LobbySceneManager.GoHome : () => ChangeState(EListFamily.MemberList));
    }

    public void OnAddMemberButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(EListFamily.ShareFamily);
    }

    protected override void OnShown()
    {
        base.OnShown();
        ChangeState(EListFamily.MemberList);
        // The invitation page shows the family's name as its code, since the name is what a search
        // looks for.
        m_FamilyNameText.Value = FamilyCode.Value = m_GroupData.GroupName;
        m_CreatedDate.Value = "Since " + m_GroupData.GroupCreatedTime;
    }

    /// <summary>
    /// The role is the listed member's. The viewer counts as no parent, whoever is looking.
    /// </summary>
    protected override void FillRow(MemberObjectController row, Person member, string roleId) =>
        row.SetMemberInformation(
            member.Id, member.Profile.DisplayName, roleId, member.Avatar, viewerIsParent: false, member.Profile.Gender);
}
