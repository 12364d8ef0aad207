/*
 * Runs the family screen on top of MemberListScreen, switching between the member list and one
 * child's account details. OnShown resets the screen and, for parents, starts listing and
 * following the requests to join. Removing a member or deleting the family is a chain of backend
 * calls, each started in the callback of the one before, with the cache and the lists brought up
 * to date at the end. FillRow also completes memberships that were cut off, through
 * FinishMembership, and the isFinishing flag keeps that to one at a time.
 */
using static Nubo.App.ParentPopupController.EInformationPopupSprite;
using static Nubo.App.ParentSceneManager;

namespace Nubo.App;

/// <summary>The family screen: its members, and for parents the ways to let people in, remove them and end the family.</summary>
public sealed partial class FamilyAccountController : MemberListScreen
{
    public required Button m_PreviousButton;
    public required Button m_DeleteGroupButton;
    public required Text m_FamilyNameText;
    public required Text m_MemberNumber;
    public required ParentSceneManager m_ParentSceneManager;
    public required ParentPopupController m_ParentPopupController;
    public required ShareFamilyController m_ShareFamilyController;

    // These refer back to this screen, so the layout sets them afterwards.
    public ShareAccountController m_ShareAccountController = null!;
    /// <summary>
    /// Indexed by EFamilyAccount, so the member list must come first and the account details
    /// second.
    /// </summary>
    public Node[] m_FamilyAccountStates = [];

    public enum EFamilyAccount { MemberList, ShareAccount }

    static DataManager Cache => DataManager.Instance;

    public void ChangeState(EFamilyAccount state)
    {
        m_FamilyAccountStates.ShowOnly((int)state);
        // The way back depends on the state: from the list it leads home, from the account details
        // only back to the list.
        m_PreviousButton.LeadsBack(state == EFamilyAccount.MemberList ? GoHome : () => ChangeState(EFamilyAccount.MemberList));
    }

    public void OnInviteFamilyButtonClicked() => Visit(EParentSceneState.ShareFamily, AnalysisTag.FamilyGroup_InviteMember);

    public void OnGroupChatButtonClicked() => Visit(EParentSceneState.Chatting, AnalysisTag.FamilyGroup_Chat);

    public void OnDeleteGroupButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_ParentPopupController.Ask(
            "Delete this Group", "<color='#FF2388'>If you delete it, you can’t restore your data.</color>", "Delete", "Cancel",
            Nubo_Surprise, DeleteFamily);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The pool needs the prefab and the list, which the layout sets at construction, and
        // AddApplicant takes its rows from here.
        m_RequestObjectPools = new(m_MemberRequestPrefab, m_RequestList);
        m_RequestObjectPools.Prepare(MaxMemberObjectPools);
    }

    protected override void OnShown()
    {
        // Cleared before the base class runs: a flag left over from an earlier visit would make
        // IsHalfMade refuse every repair.
        isFinishing = false;
        base.OnShown();
        ChangeState(EFamilyAccount.MemberList);
        m_FamilyNameText.Value = m_GroupData.GroupName;
        // Only the user who made the family is offered its deletion.
        m_DeleteGroupButton.Node.Active = m_GroupData.CreatorID == Cache.AccountData.PlayfabID;
        // Viewers who are not parents skip the listing below, so this is what hides the section
        // from them.
        m_RequestList.Active = false;
        if (FamilyRules.ViewerIsParent)
        {
            ListApplications();
            FollowApplications();
        }
    }

    protected override void ListMembers()
    {
        // The number counts the entries in the cached family record, not the rows shown. Callers
        // therefore change the record before they list again.
        m_MemberNumber.Value = $"{Cache.ParentData.KidDataList.Count} members now";
        base.ListMembers();
    }

    protected override void FillRow(MemberObjectController row, Person member, string roleId)
    {
        row.SetMemberInformation(
            member.Id, member.Profile.DisplayName, roleId, member.Avatar, FamilyRules.ViewerIsParent, member.Profile.Gender);
        // The user name is read from the row at the time of the tap, not when the row is filled.
        row.m_InformButton.SetClickEvent(() => ShowKidAccount(member, row.KidUserName));
        row.m_DetailButton.SetClickEvent(() => ShowKidAccount(member, row.KidUserName));
        row.m_RemoveButton.SetClickEvent(() => AskToRemove(member));
        // With two unfinished members, the first row sets isFinishing and the second is passed
        // over. FinishMembership lists the members again when it is done, and the second gets its
        // turn then. An entry that can be renewed is kept, not replaced.
        if (IsHalfMade(member, roleId))
            FinishMembership(member, roleId, replacesEntry: false);
    }

    void GoHome() => m_ParentSceneManager.ChangeState(EParentSceneState.ParentHome);

    void Visit(EParentSceneState screen, string analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(analyticsEvent);
        m_ParentSceneManager.ChangeState(screen);
        // Runs after the change of screen, and for the chat as well as for the invitation.
        m_ShareFamilyController.SetPreviousButton();
    }

    void ShowKidAccount(Person kid, string userName)
    {
        NuboGeneral.PlayButtonClickSound();
        TotalUIController.StartLoading();
        // The page opens only when the details have arrived. A child without a user name is shown
        // as having no password.
        Backend.GetKidPassword(kid.Id, details =>
        {
            TotalUIController.EndLoading();
            ChangeState(EFamilyAccount.ShareAccount);
            m_ShareAccountController.ShowsKid(kid.Id, hasPassword: userName.Length > 0);
            m_ShareAccountController.SetAccountInformation(
                kid.Profile.DisplayName, userName, details.Password, kid.Avatar, kid.Profile.Gender);
        });
    }

    void AskToRemove(Person member)
    {
        NuboGeneral.PlayButtonClickSound();
        m_ParentPopupController.Ask(
            "Remove from Group", "Would you like to remove this person from your group?", "Remove", "Cancel",
            Nubo_Surprise, () => Remove(member));
    }

    void Remove(Person member)
    {
        TotalUIController.StartLoading();
        Analytics.LogEvent(AnalysisTag.FamilyGroup_RemoveMember);
        // The member leaves the group first, then the shared group, and last the family record
        // from which the member count is taken.
        Backend.RemoveMember(m_GroupData.GroupEntity, member.Entity, _ =>
            Backend.RemoveSharedGroupMembers(m_GroupData.GroupName, member.Id, _ =>
                Backend.ChangeFamilyRecord(m_GroupData.GroupName, cache => cache.RemoveKidData(member.Id), () =>
                {
                    // The listing that follows holds the circle for itself.
                    TotalUIController.EndLoading();
                    ListMembers();
                })));
    }

    void DeleteFamily()
    {
        Analytics.LogEvent(AnalysisTag.FamilyGroup_DeleteGroup);
        TotalUIController.StartLoading();
        // The members' work lists are emptied before ForgetFamily, because the members' ids come
        // from the cached record that ForgetFamily clears.
        Backend.DeleteGroup(m_GroupData.GroupEntity, _ =>
            Backend.DeleteSharedGroupExecuteFunction(m_GroupData.GroupName, _ => EmptyEveryonesWorks(ForgetFamily)));
    }

    static void EmptyEveryonesWorks(Action then)
    {
        var members = Cache.ParentData.KidDataList;
        if (members.Count == 0)
        {
            then();
            return;
        }

        // The two lists run in parallel: three members give three ids and three empty work lists,
        // matched by position. Both must come from the same members.
        var playfabIDList = PlayfabBase.SlashList(members.Select(member => member.KidAccountData.KidPlayfabID));
        var kidWorkList = PlayfabBase.SlashList(members.Select(_ => Json.Write(new KidWorkList())));
        Log.Info(playfabIDList);
        Log.Info(kidWorkList);
        Backend.SetUserDataTitleExecuteFunction(playfabIDList, Constants.KIDWORKDATA, kidWorkList, _ => then());
    }

    void ForgetFamily()
    {
        // The emptied group data is saved too, so the deleted family does not return from storage.
        // The loading that DeleteFamily started ends here.
        Cache.GroupData.ResetGroupData();
        Cache.Save_GroupData();
        Cache.Init_ParentData();
        TotalUIController.EndLoading();
        GoHome();
    }
}
