namespace Nubo.Protocol;

public static class GroupRoles
{
    public const string Admins = "admins";
    public const string Members = "members";
}

/// <summary>Makes a family and its shared record, with the caller as creator and admin. Names are unique whatever their case.</summary>
public sealed record CreateGroupRequest(string GroupName) : IRequest<GroupResult>;

/// <summary>Finds a family by name or by key; <see cref="ErrorCode.ProfileDoesNotExist"/> when there is none.</summary>
public sealed record GetGroupRequest(string? GroupName = null, EntityKey? Group = null) : IRequest<GroupResult>;

public sealed record GroupResult(EntityKey Group, string GroupName, DateTime Created);

/// <summary>Creator only. Removes the shared record and the chat history, and empties every member's "KidWorkData".</summary>
public sealed record DeleteGroupRequest(EntityKey Group) : IRequest<EmptyResult>;

public sealed record CreateRoleRequest(EntityKey Group, string RoleId, string RoleName) : IRequest<GroupRole>;

public sealed record GroupRole(string RoleId, string RoleName);

/// <summary>The caller's family, if any. <c>Entity</c> may only be the caller.</summary>
public sealed record ListMembershipRequest(EntityKey? Entity = null) : IRequest<ListMembershipResult>;

public sealed record ListMembershipResult(IReadOnlyList<GroupWithRoles> Groups);

public sealed record GroupWithRoles(EntityKey Group, string GroupName, IReadOnlyList<GroupRole> Roles);

/// <summary>The caller's open applications. <c>Entity</c> may only be the caller.</summary>
public sealed record ListMembershipOpportunitiesRequest(EntityKey? Entity = null) : IRequest<ListApplicationsResult>;

public sealed record ListGroupApplicationsRequest(EntityKey Group) : IRequest<ListApplicationsResult>;

public sealed record ListApplicationsResult(IReadOnlyList<GroupApplication> Applications);

public sealed record GroupApplication(EntityKey Group, EntityKey Entity);

/// <summary>The members by role, admins first. Outsiders get keys with empty ids: enough to count them.</summary>
public sealed record ListGroupMembersRequest(EntityKey Group) : IRequest<ListGroupMembersResult>;

public sealed record ListGroupMembersResult(IReadOnlyList<RoleMembers> Members);

public sealed record RoleMembers(string RoleId, string RoleName, IReadOnlyList<EntityKey> Members);

public sealed record ApplyToGroupRequest(EntityKey Group) : IRequest<GroupApplication>;

/// <summary>The applicant joins in the role "members", and their other applications end.</summary>
public sealed record AcceptGroupApplicationRequest(EntityKey Group, EntityKey Entity) : IRequest<EmptyResult>;

/// <summary>An admin refuses an application, or the applicant withdraws it.</summary>
public sealed record RemoveGroupApplicationRequest(EntityKey Group, EntityKey Entity) : IRequest<EmptyResult>;

public sealed record ChangeMemberRoleRequest(
    EntityKey Group, IReadOnlyList<EntityKey> Members, string OriginRoleId, string DestinationRoleId) : IRequest<EmptyResult>;

public sealed record RemoveMembersRequest(EntityKey Group, IReadOnlyList<EntityKey> Members) : IRequest<EmptyResult>;
