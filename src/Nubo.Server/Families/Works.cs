using Nubo.Server.PlayerData;

namespace Nubo.Server.Families;

/// <summary>The chores that parents assign, which live in each member's own user data.</summary>
static class Works
{
    const string None = """{"WorkList":[]}""";

    public static void Map(CloudFunctions functions) => functions.Write<SetUserDataTitleArguments>(Assign);

    public static void Clear(Sql db, string playerId)
    {
        if (UserDataStore.Get(db, playerId, UserDataKeys.Works) is not null)
            UserDataStore.Set(db, playerId, UserDataKeys.Works, None);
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

        foreach (var (id, value) in ids.Zip(values))
        {
            if (family?.Has(id) == true)
                UserDataStore.Set(call.Db, id, UserDataKeys.Works, value);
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
}
