using System.Text.Json;
using Nubo.Server.PlayerData;

namespace Nubo.Server.Families;

/// <summary>
/// The chores that parents assign. The family record holds every member's list; each member's app reads its own copy in their user
/// data, which is kept to the record here. Built on a parent's copy of the record, a list may arrive after the other parent's newer
/// one, and would take back what that parent added or bring back what they deleted.
/// </summary>
static class Works
{
    /// <summary>The key of the family record in the shared data.</summary>
    public const string FamilyRecord = "ParentData";

    const string None = """{"WorkList":[]}""";

    public static void Map(CloudFunctions functions) => functions.Write<SetUserDataTitleArguments>(Assign);

    public static void Clear(Sql db, string playerId)
    {
        if (UserDataStore.Get(db, playerId, UserDataKeys.Works) is not null)
            UserDataStore.Set(db, playerId, UserDataKeys.Works, None);
    }

    /// <summary>After a write of the family record: brings every member's own list to what the record gives them.</summary>
    public static void FollowRecord(Sql db, Family family)
    {
        foreach (var (playerId, works) in ListsIn(db, family))
        {
            var held = UserDataStore.Get(db, playerId, UserDataKeys.Works)?.Value;
            if (works != (held ?? None) && family.Has(playerId))
                UserDataStore.Set(db, playerId, UserDataKeys.Works, works);
        }
    }

    static void Assign(Call call, SetUserDataTitleArguments arguments)
    {
        var family = Family.Of(call.Db, call.PlayerId) is { } own && own.HasAdmin(call.PlayerId) ? own : null;
        if (family is null && !call.Db.Any($"SELECT 1 FROM former_members WHERE player_id = {call.PlayerId} AND deleted_it"))
            throw Refusal.NotAllowed("Only a family's admins may assign works.");
        if (arguments.DataKey != UserDataKeys.Works)
            throw Refusal.NotAllowed($"Only {UserDataKeys.Works} can be written for others.");
        var (ids, values) = (Split(arguments.UserPlayFabIdList), Split(arguments.DataValueList));
        if (ids.Count != values.Count)
            throw Refusal.Invalid("There must be one value for each player.");

        // The value sent counts only for a member whom the record doesn't list.
        var lists = family is null ? [] : ListsIn(call.Db, family);
        foreach (var (id, value) in ids.Zip(values))
        {
            if (family?.Has(id) == true)
                UserDataStore.Set(call.Db, id, UserDataKeys.Works, lists.GetValueOrDefault(id) ?? value);
            else if (!HasLeft(call, family, id))
                throw Refusal.NotAllowed("That player is not in your family.");
        }
    }

    /// <summary>
    /// Whether the player was in the caller's family, or in one that the caller deleted. Such a player is passed over: they may be in
    /// another family by now, and a deletion has emptied their works already.
    /// </summary>
    static bool HasLeft(Call call, Family? family, string playerId) => call.Db.Any($"""
        SELECT 1 FROM former_members
        WHERE player_id = {playerId}
            AND (family_id = {family?.Id}
                OR family_id IN (SELECT family_id FROM former_members WHERE player_id = {call.PlayerId} AND deleted_it))
        """);

    static IReadOnlyCollection<string> Split(string list) => list switch
    {
        "" => [],
        ['/', .. var items] => Check.Items(items.Split('/')),
        _ => throw Refusal.Invalid("Each item of a list must be preceded by a slash."),
    };

    /// <summary>
    /// By player id, each listed member's works as the family record holds them, in the record's own text. A record that the app
    /// could not read gives none.
    /// </summary>
    static Dictionary<string, string> ListsIn(Sql db, Family family)
    {
        var text = db.Text($"SELECT value FROM shared_data WHERE family_id = {family.Id} AND key = {FamilyRecord}");
        Record? record;
        try
        {
            record = JsonSerializer.Deserialize<Record>(text ?? "null");
        }
        catch (JsonException)
        {
            return [];
        }

        var lists = new Dictionary<string, string>();
        foreach (var member in record?.KidDataList ?? [])
        {
            if (member is { KidAccountData.KidPlayfabID: { } id, KidWorkList.ValueKind: JsonValueKind.Object })
                lists.TryAdd(id, member.KidWorkList.GetRawText());
        }
        return lists;
    }

    sealed record Record(IReadOnlyList<Member?>? KidDataList = null);

    sealed record Member(Account? KidAccountData = null, JsonElement KidWorkList = default);

    sealed record Account(string? KidPlayfabID = null);
}
