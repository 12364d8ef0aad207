namespace Nubo.Protocol;

/// <summary>
/// Reads the caller's data, or another player's when <c>PlayFabId</c> is given; every key when <c>Keys</c> is null. Keys that are
/// missing or that the caller may not see are left out. An unknown id is <see cref="ErrorCode.AccountNotFound"/>.
/// </summary>
public sealed record GetUserDataRequest(IReadOnlyList<string>? Keys = null, string? PlayFabId = null) : IRequest<GetUserDataResult>;

/// <summary>
/// <c>Versions</c> comes with a read of the caller's own data: the version of each key asked for, or of every key when none were,
/// also of a key that has been removed since, and 0 for one never written.
/// </summary>
public sealed record GetUserDataResult(Dictionary<string, UserDataRecord> Data, Dictionary<string, long>? Versions = null);

/// <summary>
/// <c>Version</c> counts the writes of the key, removals included; a write that names the version it was made on is refused once the
/// key has moved past it. Absent in the stored text of older clients, where it reads as 0.
/// </summary>
public sealed record UserDataRecord(string Value, UserDataPermission Permission = UserDataPermission.Public, long Version = 0);

/// <summary><c>Public</c> opens profile, avatar, time report and money data to the player's family, and to nobody else.</summary>
public enum UserDataPermission { Private, Public }

/// <summary>
/// Writes all of it or nothing. A value may be 1 MB; a null value removes its key, as does <c>KeysToRemove</c>. <c>Versions</c> names,
/// for some of the keys, the version that the write was made on: when one of them is stored at a later version, nothing is written
/// and the refusal is <see cref="ErrorCode.RecordChanged"/>. A version that the server never gave is refused as invalid. A key written
/// at version v is then at v + 1, or later when the server had forgotten the key's removal; keys not named there are written whatever
/// their version. <c>KnownVersions</c> names, for some of the keys, a later version that the device knew of another copy, from before
/// the server was restored from a backup: the key is then written past it, so that no version stands for two copies.
/// </summary>
public sealed record UpdateUserDataRequest(
    Dictionary<string, string?>? Data = null,
    UserDataPermission Permission = UserDataPermission.Private,
    IReadOnlyList<string>? KeysToRemove = null,
    Dictionary<string, long>? Versions = null,
    Dictionary<string, long>? KnownVersions = null) : IRequest<EmptyResult>;
