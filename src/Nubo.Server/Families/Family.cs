using Microsoft.Data.Sqlite;

namespace Nubo.Server.Families;

/// <summary>A family as one transaction sees it, with the rules of who belongs to it and who may act in it.</summary>
sealed class Family
{
    const int MaxMembers = 10;

    // More families than a player leaves in years, and all that the requests after a leave or a deletion look at; without a bound, an
    // account that makes and deletes families would fill the disk. Whether a kid has ever been in a family stays known either way.
    const int FormerFamiliesKept = 20;

    readonly Sql db;

    Family(Sql db, SqliteDataReader row)
    {
        this.db = db;
        (Id, Name, CreatorId, Created) = (row.GetString(0), row.GetString(1), row.GetString(2), row.GetTime(3));
    }

    public string Id { get; }
    public string Name { get; }
    public string CreatorId { get; }
    public DateTime Created { get; }

    public EntityKey Key => EntityKey.Group(Id);

    /// <summary>In the order they joined.</summary>
    public List<Member> Members => db.All(
        $"SELECT player_id, role FROM members WHERE family_id = {Id} ORDER BY rowid",
        row => new Member(row.GetString(0), row.GetString(1)));

    public List<GroupRole> Roles => db.All(
        $"SELECT id, name FROM roles WHERE family_id = {Id} ORDER BY rowid", row => new GroupRole(row.GetString(0), row.GetString(1)));

    static Refusal NotFound => new(ErrorCode.ProfileDoesNotExist, "There is no such family.");

    public static Family WithKey(Sql db, EntityKey key) =>
        Find(db, $"SELECT id, name, creator_id, created FROM families WHERE id = {key.Id}") ?? throw NotFound;

    public static Family Named(Sql db, string name) => FindNamed(db, name) ?? throw NotFound;

    public static Family? FindNamed(Sql db, string name) =>
        Find(db, $"SELECT id, name, creator_id, created FROM families WHERE name_key = {Check.Fold(name)}");

    public static Family? Of(Sql db, string playerId) =>
        Find(db, $"SELECT id, name, creator_id, created FROM families JOIN members ON family_id = id WHERE player_id = {playerId}");

    public static Family AdministeredBy(Call call) => Of(call.Db, call.PlayerId)?.RequireAdmin(call) ?? throw AdminsOnly();

    public static void RequireNone(Sql db, string playerId)
    {
        if (Of(db, playerId) is not null)
            throw new Refusal(ErrorCode.AlreadyInAFamily, "A player can be in one family only.");
    }

    public string? RoleOf(string playerId) => db.Text($"SELECT role FROM members WHERE family_id = {Id} AND player_id = {playerId}");

    public bool Has(string playerId) => RoleOf(playerId) is not null;

    public bool HasAdmin(string playerId) => RoleOf(playerId) == GroupRoles.Admins;

    public bool HasApplicant(string playerId) => db.Any($"SELECT 1 FROM applications WHERE family_id = {Id} AND player_id = {playerId}");

    public Family RequireMember(Call call) =>
        Has(call.PlayerId) ? this : throw Refusal.NotAllowed("Only the family's members may do this.");

    public Family RequireAdmin(Call call) => HasAdmin(call.PlayerId) ? this : throw AdminsOnly();

    /// <summary>
    /// The kid accounts that the admins made and no family has taken in yet count as members already, so that an admin cannot make
    /// accounts without end. <paramref name="joining"/> is the one who is to join, counted once.
    /// </summary>
    public void RequireRoom(string? joining = null)
    {
        var taken = db.Number($"""
            SELECT (SELECT count(*) FROM members WHERE family_id = {Id}) + (
                SELECT count(*) FROM players AS kid
                WHERE kid.maker_id IN (SELECT player_id FROM members WHERE family_id = {Id} AND role = {GroupRoles.Admins})
                    AND kid.id IS NOT {joining}
                    AND NOT EXISTS (SELECT 1 FROM members WHERE player_id = kid.id)
                    AND NOT EXISTS (SELECT 1 FROM former_members WHERE player_id = kid.id))
            """);
        if (taken >= MaxMembers)
            throw new Refusal(ErrorCode.FamilyIsFull, $"A family has {MaxMembers} members at most.");
    }

    public void Add(string playerId, string role)
    {
        RequireNone(db, playerId);
        RequireRoom(playerId);
        db.Run($"INSERT INTO members (player_id, family_id, role) VALUES ({playerId}, {Id}, {role})");
        db.Run($"DELETE FROM applications WHERE player_id = {playerId}");
    }

    public void Remove(string playerId, bool isDeletingFamily = false)
    {
        // No parent could take them away afterwards.
        Works.Clear(db, playerId);
        db.Run($"""
            REPLACE INTO former_members (player_id, family_id, family_name_key, role, deleted_it, departure)
            SELECT player_id, family_id, {Check.Fold(Name)}, role, {isDeletingFamily},
                (SELECT coalesce(max(departure), 0) + 1 FROM former_members WHERE player_id = {playerId})
            FROM members WHERE family_id = {Id} AND player_id = {playerId}
            """);
        db.Run($"""
            DELETE FROM former_members WHERE player_id = {playerId} AND family_id IN (
                SELECT family_id FROM former_members WHERE player_id = {playerId}
                ORDER BY departure DESC LIMIT -1 OFFSET {FormerFamiliesKept})
            """);
        db.Run($"DELETE FROM members WHERE family_id = {Id} AND player_id = {playerId}");
    }

    public void AddRole(GroupRole role) => db.Run($"INSERT INTO roles (family_id, id, name) VALUES ({Id}, {role.RoleId}, {role.RoleName})");

    static Family? Find(Sql db, FormattableString query) => db.First(query, row => new Family(db, row));

    static Refusal AdminsOnly() => Refusal.NotAllowed("Only the family's admins may do this.");
}

sealed record Member(string PlayerId, string Role);
