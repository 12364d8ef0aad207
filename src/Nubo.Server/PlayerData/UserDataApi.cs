using Nubo.Server.Accounts;
using Nubo.Server.Families;

namespace Nubo.Server.PlayerData;

/// <summary>Each player's texts by key, and who else may read which of them.</summary>
static class UserDataApi
{
    public static void Map(Api api, CloudFunctions functions)
    {
        api.Read<GetUserDataRequest, GetUserDataResult>((call, request) => new(
            Read(call, request.PlayFabId, request.Keys),
            request.PlayFabId is null ? UserDataStore.VersionsOf(call.Db, call.PlayerId, request.Keys) : null));

        // Checked before it queues for the writer, which every family shares. A repeat need not name the same versions: the outbox
        // names them anew at each sending, from what it knows by then.
        api.Handle<UpdateUserDataRequest, EmptyResult>((caller, request) =>
            caller.WriteOnceAsync(Checked(request) with { Versions = null, KnownVersions = null }, call => Update(call, request)));
        functions.Read<GetUserDataTitleArguments>((call, arguments) =>
            Read(call, arguments.UserPlayFabId, [arguments.DataKey]).GetValueOrDefault(arguments.DataKey)?.Value ?? "");
    }

    static Dictionary<string, UserDataRecord> Read(Call call, string? playerId, IReadOnlyList<string>? keys)
    {
        var owner = playerId is null ? call.PlayerId : Players.Require(call.Db, playerId);
        var relation = Relations.Of(call, owner);
        Dictionary<string, UserDataRecord> data = [];
        foreach (var key in keys is null ? UserDataStore.KeysOf(call.Db, owner) : Check.Items(keys))
        {
            if (MayRead(relation, key)
                && !data.ContainsKey(key)
                && UserDataStore.Get(call.Db, owner, key) is { } record
                && (relation == Relation.Self || record.Permission == UserDataPermission.Public))
                data[key] = record;
        }
        return data;
    }

    static bool MayRead(Relation relation, string key) => relation switch
    {
        Relation.Self => true,
        Relation.Family => key is UserDataKeys.Profile or UserDataKeys.Avatar or UserDataKeys.TimeReport || UserDataKeys.IsMoneyPart(key),
        Relation.Applicant => key is UserDataKeys.Profile or UserDataKeys.Avatar,
        _ => false,
    };

    // A removal leaves the key's version behind, so removed keys are checked as written ones are.
    static UpdateUserDataRequest Checked(UpdateUserDataRequest request)
    {
        foreach (var key in Check.Items(request.KeysToRemove ?? []))
            Check.Key(key);
        foreach (var (key, value) in Check.Items(request.Data ?? []))
        {
            Check.Key(key);
            Check.Value(value ?? "");
        }
        foreach (var (key, madeOn) in Check.Items(request.Versions ?? []).Concat(Check.Items(request.KnownVersions ?? [])))
        {
            Check.Key(key);
            if (madeOn is < 0 or > UserDataStore.MostVersions)
                throw Refusal.Invalid($"The version of {key} is not one that the server gave.");
        }
        return request;
    }

    static EmptyResult Update(Call call, UpdateUserDataRequest request)
    {
        var versions = request.Versions ?? [];
        foreach (var (key, madeOn) in versions)
        {
            if (UserDataStore.VersionOf(call.Db, call.PlayerId, key) > madeOn)
                throw new Refusal(ErrorCode.RecordChanged, $"{key} has changed since it was read. Read it again and merge.");

            // Else a client could set a version from which the next write, an admin's too, can't count on. A device may know a
            // newer one honestly, from before the server's database was restored from a backup: it reads the record again and merges.
            if (madeOn > UserDataStore.LatestToldOf(call.Db, call.PlayerId, key))
                throw new Refusal(ErrorCode.RecordChanged, $"{key} is older here than the copy it was made on. Read it again and merge.");
        }
        foreach (var key in request.KeysToRemove ?? [])
            Set(key, null);
        foreach (var (key, value) in request.Data ?? [])
            Set(key, value);
        UserDataStore.ForgetOldRemovals(call.Db, call.PlayerId);
        return new();

        void Set(string key, string? value) => UserDataStore.Set(
            call.Db,
            call.PlayerId,
            key,
            key == UserDataKeys.Extra ? Referrals.KeepList(call.Db, call.PlayerId, value) : value,
            request.Permission == UserDataPermission.Public,
            Math.Max(versions.GetValueOrDefault(key), request.KnownVersions?.GetValueOrDefault(key) ?? 0));
    }
}
