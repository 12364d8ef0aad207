using System.Runtime.CompilerServices;

namespace Nubo.App;

// A family is a group, which holds its members, roles and applications, and shared data of the same name, which holds its records.
public sealed partial class PlayfabBase
{
    /// <summary>The keys of a family's shared data.</summary>
    public static readonly IReadOnlyList<string> FamilyKeys = [Constants.GROUPDATA, Constants.PARENTDATA];

    // By family name, the version of the shared data that the records in memory grew from.
    // Each read starts a new box; our own writes move on the box of the read they were based on.
    readonly Dictionary<string, StrongBox<long>> familyVersions = new(StringComparer.OrdinalIgnoreCase);

    public void CreateGroup(string groupName, Action<GroupResult>? success) => Send(new CreateGroupRequest(groupName), group =>
    {
        familyVersions[group.GroupName] = new(0);
        success?.Invoke(group);
    }, errorCallbackCreateGroup);

    public void CreateNewRole(EntityKey groupEntity, Action<GroupRole>? success) =>
        Send(new CreateRoleRequest(groupEntity, "creators", "Creators"), success, errorCallbackCreateGroup);

    public void SearchGroup(string groupName, Action<GroupResult>? success) =>
        Send(new GetGroupRequest(groupName), success, errorCallbackSearchGroup);

    public void GetGroupInfor(EntityKey groupEntity, Action<GroupResult>? success) =>
        Send(new GetGroupRequest(Group: groupEntity), success, errorCallbackSearchGroup);

    public void GetListMemberShip(EntityKey? entityKey, Action<ListMembershipResult>? success) =>
        Send(new ListMembershipRequest(entityKey), success, errorCallbackGetListMemberShip);

    /// <summary>
    /// Lists the player's memberships and reads the shared data of the first group, their one family. <paramref name="inFamily"/>
    /// gets the group and the reply, which it hands to <see cref="StoreFamilyData"/> to keep; <paramref name="alone"/> runs instead
    /// when the player is in no family.
    /// </summary>
    public void GetFamilyData(Action<GroupWithRoles, GetSharedGroupDataResult> inFamily, Action alone) =>
        GetListMemberShip(m_EntityKey, membership => ReadFamilyOf(membership, inFamily, alone));

    public void GetListMembershipOpportunities(EntityKey? entityKey, Action<ListApplicationsResult>? success) =>
        Send(new ListMembershipOpportunitiesRequest(entityKey), success, errorCallbackGetListMemberShip);

    /// <summary>
    /// Finds the player's open application, a player has one at most, and the name of the family it went to. <paramref name="none"/>
    /// runs instead when there is none.
    /// </summary>
    public void GetOpenApplication(Action<GroupApplication, string> pending, Action none) =>
        GetListMembershipOpportunities(m_EntityKey, open =>
        {
            if (open.Applications is [var application, ..])
                GetGroupInfor(application.Group, family => pending(application, family.GroupName));
            else
                none();
        });

    public void GetListGroupMember(EntityKey groupEntity, Action<ListGroupMembersResult>? success) =>
        Send(new ListGroupMembersRequest(groupEntity), success, GetListGroupMemberErrorCallback);

    public void GetListGroupMember(string groupName, Action<ListGroupMembersResult>? success) =>
        Send(new GetGroupRequest(groupName), found => GetListGroupMember(found.Group, success), GetListGroupMemberErrorCallback);

    public void GetListGroupApplication(EntityKey groupEntity, Action<ListApplicationsResult>? success) =>
        Send(new ListGroupApplicationsRequest(groupEntity), success, GetListGroupApplicationErrorCallback);

    public void AccepApplication(EntityKey groupEntity, EntityKey entityKey, Action<EmptyResult>? success) =>
        Send(new AcceptGroupApplicationRequest(groupEntity, entityKey), success, AccepApplicationErrorCallback);

    public void RemoveApplication(EntityKey groupEntity, EntityKey entityKey, Action<EmptyResult>? success) =>
        Send(new RemoveGroupApplicationRequest(groupEntity, entityKey), success, RemoveApplicationErrorCallback);

    public void ChangeMemberRole(
        EntityKey groupEntity, EntityKey entityKey, string fromRole, string toRole, Action<EmptyResult>? success) =>
        Send(new ChangeMemberRoleRequest(groupEntity, [entityKey], fromRole, toRole), success, ChangeMemberRoleErrorCallback);

    public void RemoveMember(EntityKey groupEntity, EntityKey entityKey, Action<EmptyResult>? success) =>
        Send(new RemoveMembersRequest(groupEntity, [entityKey]), success, RemoveMemberErrorCallback);

    public void ApplyToGroup(string groupName, Action<GroupApplication>? success) => Send(
        new GetGroupRequest(groupName), found => Send(new ApplyToGroupRequest(found.Group), success, ApplyToGroupError), ApplyToGroupError);

    public void DeleteGroup(EntityKey groupEntity, Action<EmptyResult>? success) =>
        Send(new DeleteGroupRequest(groupEntity), success, DeleteGroupError);

    public void CreateSharedGroup(string GroupName, Action<EmptyResult>? success) =>
        Send(new CreateSharedGroupRequest(GroupName), success, errorCallbackSharedGroupData);

    /// <summary>Reads shared data. Later writes count as based on this reply, so hand it to <see cref="StoreFamilyData"/>.</summary>
    public void GetSharedGroupData(string GroupName, IReadOnlyList<string> keyList, Action<GetSharedGroupDataResult>? success) =>
        ReadSharedData(GroupName, keyList, success, errorCallbackSharedGroupData);

    public void UpdateSharedGroupData(string GroupName, string key, string value, Action<UpdateSharedGroupDataResult>? success) =>
        WriteSharedData(GroupName, new() { [key] = value }, success);

    public void UpdateAllSharedGroupData(
        string GroupName, string groupData, string parentData, Action<UpdateSharedGroupDataResult>? success) =>
        WriteSharedData(GroupName, new() { [Constants.GROUPDATA] = groupData, [Constants.PARENTDATA] = parentData }, success);

    /// <summary>
    /// Reads the family's records afresh, lets <paramref name="change"/> edit them in the cache, then saves and uploads the
    /// family record. Written from an older copy, it would erase what the other parent has done since.
    /// </summary>
    public void ChangeFamilyRecord(string GroupName, Action<DataManager> change, Action? success) =>
        GetSharedGroupData(GroupName, FamilyKeys, shared =>
        {
            var cache = DataManager.Instance;
            StoreFamilyData(shared);
            change(cache);
            cache.Save_ParentData();
            UpdateSharedGroupData(GroupName, Constants.PARENTDATA, cache.LoadString_ParentData(), _ => success?.Invoke());
        });

    public void AddSharedGroupMembers(string GroupName, string playfabID, Action<EmptyResult>? success) =>
        Send(new AddSharedGroupMembersRequest(GroupName, [playfabID]), success, errorCallbackSharedGroupData);

    public void RemoveSharedGroupMembers(string GroupName, string playfabID, Action<EmptyResult>? success) =>
        Send(new RemoveSharedGroupMembersRequest(GroupName, [playfabID]), success, errorCallbackSharedGroupData);

    void ReadFamilyOf(ListMembershipResult membership, Action<GroupWithRoles, GetSharedGroupDataResult> inFamily, Action alone)
    {
        if (membership.Groups is [var family, ..])
            GetSharedGroupData(family.GroupName, FamilyKeys, shared => inFamily(family, shared));
        else
            alone();
    }

    void ReadSharedData(string family, IReadOnlyList<string> keys, Action<GetSharedGroupDataResult>? success, Action<ApiError> error) =>
        Send(new GetSharedGroupDataRequest(family, keys, GetMembers: true), reply =>
        {
            familyVersions[family] = new(reply.Version);
            success?.Invoke(reply);
        }, error);

    void WriteSharedData(string family, Dictionary<string, string?> data, Action<UpdateSharedGroupDataResult>? success)
    {
        var basis = familyVersions.GetValueOrDefault(family) ?? new(0);
        BackendClient.Current.Send(
            () => new UpdateSharedGroupDataRequest(family, data, basis.Value),
            received: reply => basis.Value = reply.Version,
            success,
            error =>
            {
                errorCallbackSharedGroupData(error);
                // The other parent was quicker. Fetch their change, so that trying again builds on it.
                if (error.Code == ErrorCode.FamilyDataChanged)
                    ReadSharedData(family, FamilyKeys, StoreFamilyData, errorCallbackSharedGroupData);
            });
    }
}
