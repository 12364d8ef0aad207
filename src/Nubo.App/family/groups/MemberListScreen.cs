namespace Nubo.App;

/// <summary>Base of the screens that list the family: the viewer first, then the creator, the managers and the players.</summary>
public abstract class MemberListScreen : Component
{
    public required Func<MemberObjectController> m_MemberPrefab;
    public required Node m_MemberList;

    /// <summary>How many rows of a kind are made in advance.</summary>
    public int MaxMemberObjectPools = 30;

    protected GroupData m_GroupData = new();

    /// <summary>The size of the family at the last listing.</summary>
    protected int memberNum;

    /// <summary>Whether the viewer was one of the family's admins at the last listing.</summary>
    protected bool viewerIsAdmin;

    readonly List<MemberOrder> m_MemberOrderList = [];
    RowPool<MemberObjectController> m_MemberObjectPools = null!;
    bool m_BOrderMemberList;
    int latestListing;
    bool isListing;

    protected static PlayfabBase Backend => PlayfabManager.PlayFab;

    protected abstract void FillRow(MemberObjectController row, Person member, string roleId);

    protected virtual void ListMembers()
    {
        // A listing that replaces one still under way takes over its hold on the circle; the old one's answers are dropped.
        if (!isListing)
            TotalUIController.StartLoading();
        isListing = true;
        m_MemberOrderList.ForEach(entry => entry.memberObject.Active = false);
        m_MemberOrderList.Clear();

        var listing = ++latestListing;
        Backend.GetListGroupMember(m_GroupData.GroupEntity, list =>
        {
            memberNum = FamilyRules.CountMembers(list);
            viewerIsAdmin = list.Members.Any(role =>
                role.RoleId == GroupRoles.Admins && role.Members.Any(key => key.Id == NuboGeneral.SafePlayfabID));
            foreach (var role in list.Members)
            {
                foreach (var entity in role.Members)
                    Person.Read(entity, () => listing == latestListing && !IsDestroyed, member =>
                    {
                        isListing = false;
                        AddRow(member, role.RoleId);
                    });
            }
        });
    }

    protected override void OnCreated()
    {
        m_MemberObjectPools = new(m_MemberPrefab, m_MemberList);
        m_MemberObjectPools.Prepare(MaxMemberObjectPools);
    }

    protected override void OnShown()
    {
        m_GroupData = DataManager.Instance.GroupData.DeepCopyGroupData();
        ListMembers();
    }

    protected override void OnUpdate()
    {
        if (!m_BOrderMemberList)
            return;
        m_BOrderMemberList = false;
        foreach (var entry in m_MemberOrderList.OrderBy(entry => entry.order))
            entry.memberObject.SiblingIndex = m_MemberList.Children.Count;
    }

    // A row appears only with its data: shown earlier, it would still carry the name and the buttons of whoever had it last.
    void AddRow(Person member, string roleId)
    {
        var row = m_MemberObjectPools.Take();
        FillRow(row, member, roleId);
        m_MemberOrderList.Add(new() { memberObject = row, order = OrderOf(member.Id, roleId) });
        m_BOrderMemberList = true;
    }

    int OrderOf(string id, string roleId) =>
        id == NuboGeneral.SafePlayfabID ? 0
        : roleId != GroupRoles.Admins ? 3
        : id == m_GroupData.CreatorID ? 1
        : 2;
}
