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

    void ListApplications()
    {
        m_RequestObjectList.ForEach(row => row.Node.Active = false);
        m_RequestObjectList.Clear();
        m_RequestList.Active = false;

        var listing = ++latestApplications;
        Backend.GetListGroupApplication(m_GroupData.GroupEntity, pending =>
        {
            foreach (var application in pending.Applications)
                Person.Read(application.Entity, () => listing == latestApplications && !IsDestroyed, AddApplicant);
        });
    }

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
        var (group, name) = (m_GroupData.GroupEntity, m_GroupData.GroupName);
        Backend.AccepApplication(group, applicant.Entity, _ => Backend.AddSharedGroupMembers(name, applicant.Id, _ =>
        {
            if (applicant.IsParent)
                Backend.ChangeMemberRole(group, applicant.Entity, GroupRoles.Members, GroupRoles.Admins, _ => Record());
            else
                Record();
        }));

        void Record() => Backend.ChangeFamilyRecord(name, cache => cache.AddKidData(applicant.Id, applicant.Profile), () =>
        {
            ListMembers();
            ListApplications();
        });
    }

    void Refuse(Person applicant)
    {
        Analytics.LogEvent(AnalysisTag.FamilyGroup_CancelRequest);
        Backend.RemoveApplication(m_GroupData.GroupEntity, applicant.Entity, _ => ListApplications());
    }
}
