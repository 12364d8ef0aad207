using static Nubo.App.ParentPopupController.EInformationPopupSprite;

namespace Nubo.App;

// Those who have asked to join.
public sealed partial class FamilyAccountController
{
    public required Func<RequestObjectController> m_MemberRequestPrefab;
    public required Node m_RequestList;

    readonly List<RequestObjectController> m_RequestObjectList = [];
    RowPool<RequestObjectController> m_RequestObjectPools = null!;
    int latestApplications;
    bool isFinishing;

    // The applicants of the latest listing, by which a later look tells whether anyone has come or gone.
    string[] listedApplicants = [];

    void ListApplications()
    {
        m_RequestObjectList.ForEach(row => row.Node.Active = false);
        m_RequestObjectList.Clear();
        m_RequestList.Active = false;

        var listing = ++latestApplications;
        Backend.GetListGroupApplication(m_GroupData.GroupEntity, pending =>
        {
            if (listing == latestApplications)
                listedApplicants = ApplicantsIn(pending);
            foreach (var application in pending.Applications)
                Person.Read(application.Entity, () => listing == latestApplications && !IsDestroyed, AddApplicant);
        });
    }

    /// <summary>Someone may ask to join, or take their request back, while the screen is open; the list is redone when they have.</summary>
    void FollowApplications() => StartSequence(NowAndThen.Read(() => FamilyRules.ViewerIsParent, LookForApplications));

    void LookForApplications()
    {
        var listing = latestApplications;
        BackendClient.Current.Send(new ListGroupApplicationsRequest(m_GroupData.GroupEntity), pending =>
        {
            if (listing == latestApplications && !isFinishing && !IsDestroyed && !ApplicantsIn(pending).SequenceEqual(listedApplicants))
                ListApplications();
        }, error => Log.Info($"The requests to join were not read again: {error.Name}"));
    }

    static string[] ApplicantsIn(ListApplicationsResult pending) => [.. pending.Applications.Select(application => application.Entity.Id)];

    void AddApplicant(Person applicant)
    {
        m_RequestList.Active = true;
        var row = m_RequestObjectPools.Take();
        m_RequestObjectList.Add(row);
        row.SetRequestInformation(applicant.Profile.DisplayName, applicant.Profile.AccountMode, applicant.Avatar, applicant.Profile.Gender);
        row.m_AllowButton.SetClickEvent(() => AskToAccept(applicant));
        row.m_DeleteButton.SetClickEvent(() => AskToRefuse(applicant));
    }

    void AskToAccept(Person applicant)
    {
        NuboGeneral.PlayButtonClickSound();
        m_ParentPopupController.Ask(
            "Allow to Request", "Are you going to allow this person?", "Yes", "Not Now", Nubo_Star, () => Accept(applicant));
    }

    void AskToRefuse(Person applicant)
    {
        NuboGeneral.PlayButtonClickSound();
        m_ParentPopupController.Ask(
            "Delete", "Are you sure you want to delete this request?", "Delete", "Cancel", Nubo_Sad, () => Refuse(applicant));
    }

    void Accept(Person applicant)
    {
        if (!FamilyRules.RequireRoom(memberNum))
            return;

        TotalUIController.StartLoading();
        Analytics.LogEvent(AnalysisTag.FamilyGroup_AcceptRequest);
        Backend.AccepApplication(m_GroupData.GroupEntity, applicant.Entity, _ =>
            Backend.AddSharedGroupMembers(m_GroupData.GroupName, applicant.Id, _ => FinishMembership(applicant, GroupRoles.Members)));
    }

    /// <summary>
    /// What follows letting someone in: a parent becomes a manager, and each member has an entry in the family record. The member
    /// list calls it too for a member whose acceptance was cut off after the first step, whose application is gone by then, and
    /// for one who has renamed themselves, which only an admin can write into the record.
    /// </summary>
    void FinishMembership(Person member, string roleId, bool replacesEntry = true)
    {
        isFinishing = true;
        var (group, name) = (m_GroupData.GroupEntity, m_GroupData.GroupName);
        if (member.IsParent && roleId != GroupRoles.Admins)
            Backend.ChangeMemberRole(group, member.Entity, roleId, GroupRoles.Admins, _ => Record(""));
        else if (member.IsParent)
            Record("");
        else
            Backend.GetKidPassword(member.Id, details => Record(details.Username));

        // A kid account that was in a family before comes back with its user name, by which its details are shown.
        void Record(string username) => Backend.ChangeFamilyRecord(name, cache =>
        {
            if (replacesEntry || !cache.RenewKidProfile(member.Id, member.Profile))
                cache.AddKidData(member.Id, member.Profile, username);
        }, () =>
        {
            isFinishing = false;
            ListMembers();
            ListApplications();
        });
    }

    // One at a time: two changes of the family record in flight would each write it without the other's member.
    bool IsHalfMade(Person member, string roleId) =>
        viewerIsAdmin && !isFinishing && (member.IsParent && roleId != GroupRoles.Admins || !IsRecordedAsIs(member));

    static bool IsRecordedAsIs(Person member) => Cache.ParentData.KidDataList.Exists(entry =>
        entry.KidAccountData.KidPlayfabID == member.Id
        && (member.Profile.DisplayName.Length == 0 || entry.KidAccountData.KidDisplayName == member.Profile.DisplayName));

    void Refuse(Person applicant)
    {
        Analytics.LogEvent(AnalysisTag.FamilyGroup_CancelRequest);
        Backend.RemoveApplication(m_GroupData.GroupEntity, applicant.Entity, _ => ListApplications());
    }
}
