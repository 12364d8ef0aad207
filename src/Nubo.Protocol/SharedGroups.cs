namespace Nubo.Protocol;

/// <summary>The shared record is made with its group, so this only confirms that it is there. Its id is the family's name.</summary>
public sealed record CreateSharedGroupRequest(string SharedGroupId) : IRequest<EmptyResult>;

/// <summary>For members. Every key when <c>Keys</c> is null.</summary>
public sealed record GetSharedGroupDataRequest(string SharedGroupId, IReadOnlyList<string>? Keys = null, bool GetMembers = false)
    : IRequest<GetSharedGroupDataResult>;

public sealed record GetSharedGroupDataResult(Dictionary<string, SharedGroupDataRecord> Data, IReadOnlyList<string> Members, long Version);

public sealed record SharedGroupDataRecord(string Value);

/// <summary>
/// For admins. <c>ExpectedVersion</c> is the <c>Version</c> of the caller's last read or write of this record, and 0 for a family just
/// created. When the record has moved on since, nothing is written and the answer is <see cref="ErrorCode.FamilyDataChanged"/>. A
/// "ParentData" written brings each member's "KidWorkData" to the works that it lists for them.
/// </summary>
public sealed record UpdateSharedGroupDataRequest(string SharedGroupId, Dictionary<string, string?> Data, long ExpectedVersion)
    : IRequest<UpdateSharedGroupDataResult>;

public sealed record UpdateSharedGroupDataResult(long Version);

/// <summary>Access follows group membership, so this only confirms that the players are members.</summary>
public sealed record AddSharedGroupMembersRequest(string SharedGroupId, IReadOnlyList<string> PlayFabIds) : IRequest<EmptyResult>;

/// <summary>Access follows group membership, so this only confirms that the players have left.</summary>
public sealed record RemoveSharedGroupMembersRequest(string SharedGroupId, IReadOnlyList<string> PlayFabIds) : IRequest<EmptyResult>;
