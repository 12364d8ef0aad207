/*
 * Reads and writes the keys and values that a family shares, and answers the requests that would
 * manage the record by itself. Get hands out a version with the data, and Update accepts a write
 * only with the current version, then gives the family a new one. A write of the family record is
 * passed on to Works, which updates the members' own lists. The Confirm methods store nothing:
 * they compare a request with the present members, or with former_members once the caller or the
 * family is gone.
 */
using System.Text.RegularExpressions;

namespace Nubo.Server.Families;

/// <summary>
/// A family's shared record. It is made and deleted with the family and is open to exactly its members, so the requests that would
/// manage it apart from the family only confirm what has happened already.
/// </summary>
static partial class SharedDataApi
{
    const int MaxKeys = 20;

    public static void Map(Api api, CloudFunctions functions)
    {
        api.Read<GetSharedGroupDataRequest, GetSharedGroupDataResult>(Get);
        api.Write<UpdateSharedGroupDataRequest, UpdateSharedGroupDataResult>(Update);
        // Registered as a read because nothing is stored; success means that the family exists and
        // the caller is its admin.
        api.Read<CreateSharedGroupRequest, EmptyResult>((call, request) =>
        {
            Family.Named(call.Db, request.SharedGroupId).RequireAdmin(call);
            return new();
        });
        api.Read<AddSharedGroupMembersRequest, EmptyResult>(ConfirmJoined);
        api.Read<RemoveSharedGroupMembersRequest, EmptyResult>(ConfirmLeft);
        functions.Read<DeleteSharedGroupArguments>(ConfirmDeleted);
    }

    static GetSharedGroupDataResult Get(Call call, GetSharedGroupDataRequest request)
    {
        var family = Family.Named(call.Db, request.SharedGroupId).RequireMember(call);
        // Missing Keys give the whole record, an empty list gives no entries. Filtering in memory
        // is cheap, as Update keeps a family to 20 keys.
        var data = call.Db
            .All(
                $"SELECT key, value FROM shared_data WHERE family_id = {family.Id}",
                row => (Key: row.GetString(0), Value: row.GetString(1)))
            .Where(entry => request.Keys?.Contains(entry.Key) ?? true)
            .ToDictionary(entry => entry.Key, entry => new SharedGroupDataRecord(entry.Value));
        return new(data, request.GetMembers ? family.Members.ConvertAll(member => member.PlayerId) : [], VersionOf(call.Db, family));
    }

    static UpdateSharedGroupDataResult Update(Call call, UpdateSharedGroupDataRequest request)
    {
        var (db, family) = (call.Db, Family.Named(call.Db, request.SharedGroupId).RequireAdmin(call));
        // If two admins both read version 7, the first write may move it to 12; the second still
        // sends 7 and is refused, instead of overwriting what it hasn't seen.
        if (request.ExpectedVersion != VersionOf(db, family))
            throw new Refusal(ErrorCode.FamilyDataChanged, "Somebody else has changed the family's data. Read it again first.");
        foreach (var (key, value) in Check.Items(request.Data))
        {
            // Null deletes the key. Keys that the request doesn't name stay as they are.
            if (value is null)
            {
                db.Run($"DELETE FROM shared_data WHERE family_id = {family.Id} AND key = {key}");
                continue;
            }

            // Every member reads this record, the kids too.
            var withoutPasswords = KidPassword().Replace(Check.Value(value), "\"KidPassword\":\"\"");
            db.Run($"REPLACE INTO shared_data (family_id, key, value) VALUES ({family.Id}, {Check.Key(key)}, {withoutPasswords})");
        }
        // Counted after the changes, so a family with 20 keys can swap one for another in a single
        // request.
        if (db.Number($"SELECT count(*) FROM shared_data WHERE family_id = {family.Id}") > MaxKeys)
            throw new Refusal(ErrorCode.StorageFull, $"A family may keep {MaxKeys} keys at most.");

        // One counter for all families, so that a version read from an older family of the same name never fits.
        var version = db.Number($"""
            INSERT INTO counters (name, value) VALUES ('shared_data_version', 1) ON CONFLICT DO UPDATE SET value = value + 1 RETURNING value
            """);
        db.Run($"UPDATE families SET data_version = {version} WHERE id = {family.Id}");
        // Must come after the writes, since FollowRecord reads the record back from the database.
        if (request.Data.ContainsKey(Works.FamilyRecord))
            Works.FollowRecord(db, family);
        return new(version);
    }

    static EmptyResult ConfirmJoined(Call call, AddSharedGroupMembersRequest request)
    {
        var family = Family.Named(call.Db, request.SharedGroupId).RequireAdmin(call);
        return Check.Items(request.PlayFabIds).All(family.Has)
            ? new()
            : throw new Refusal(ErrorCode.MemberNotFound, "A player has to join the family to see its data.");
    }

    static EmptyResult ConfirmLeft(Call call, RemoveSharedGroupMembersRequest request)
    {
        // The caller may have removed themselves, or the family may have been deleted since the removal.
        var onlyCaller = Check.Items(request.PlayFabIds).SequenceEqual([call.PlayerId]);
        // A caller who has left would fail the admin check below, so the role they had on leaving
        // counts instead. That is enough when they list only themselves; with others listed, the
        // family must be gone too.
        if (call.Db.Any($"""
            SELECT 1 FROM former_members
            WHERE player_id = {call.PlayerId} AND family_name_key = {Check.Fold(request.SharedGroupId)} AND role = {GroupRoles.Admins}
                AND ({onlyCaller} OR family_id NOT IN (SELECT id FROM families))
            """))
            return new();

        var family = Family.Named(call.Db, request.SharedGroupId).RequireAdmin(call);
        return request.PlayFabIds.Any(family.Has) ? throw Refusal.Invalid("Remove the player from the family first.") : new();
    }

    static string ConfirmDeleted(Call call, DeleteSharedGroupArguments arguments)
    {
        var name = Check.Fold(arguments.SharedGroupId);
        // Asked by name, since the family's row no longer exists. Only the creator who deleted it
        // has deleted_it set.
        return call.Db.Any($"SELECT 1 FROM former_members WHERE player_id = {call.PlayerId} AND family_name_key = {name} AND deleted_it")
            ? ""
            : throw Refusal.NotAllowed("The shared record goes when its creator deletes the family.");
    }

    static long VersionOf(Sql db, Family family) => db.Number($"SELECT data_version FROM families WHERE id = {family.Id}");

    /// <summary>
    /// Steps over escaped characters, so a quote inside a password doesn't end the match early and
    /// leave the rest of it in the record. An empty password doesn't match and needs no change.
    /// </summary>
    [GeneratedRegex(@"""KidPassword""\s*:\s*""(?:[^""\\]|\\.)+""")]
    private static partial Regex KidPassword();
}
