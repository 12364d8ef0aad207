namespace Nubo.Protocol;

/// <summary>
/// Reads the caller's data, or another player's when <c>PlayFabId</c> is given; every key when <c>Keys</c> is null. Keys that are
/// missing or that the caller may not see are left out. An unknown id is <see cref="ErrorCode.AccountNotFound"/>.
/// </summary>
public sealed record GetUserDataRequest(IReadOnlyList<string>? Keys = null, string? PlayFabId = null) : IRequest<GetUserDataResult>;

public sealed record GetUserDataResult(Dictionary<string, UserDataRecord> Data);

public sealed record UserDataRecord(string Value, UserDataPermission Permission = UserDataPermission.Public);

/// <summary><c>Public</c> opens profile, avatar, time report and money data to the player's family, and to nobody else.</summary>
public enum UserDataPermission { Private, Public }

/// <summary>Writes all of it or nothing. A value may be 1 MB; a null value removes its key, as does <c>KeysToRemove</c>.</summary>
public sealed record UpdateUserDataRequest(
    Dictionary<string, string?>? Data = null,
    UserDataPermission Permission = UserDataPermission.Private,
    IReadOnlyList<string>? KeysToRemove = null) : IRequest<EmptyResult>;
