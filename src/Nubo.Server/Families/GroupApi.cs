/*
 * Makes, looks up and deletes families, and lets an admin add roles to one. Create inserts the
 * family's row, then works through a Family object to give it its two first roles and its creator
 * as an admin. Delete takes the members out through Family.Remove before the row goes, because
 * that step empties their works and records them as former members.
 */
using Nubo.Server.Accounts;

namespace Nubo.Server.Families;

/// <summary>Making, finding and deleting families.</summary>
static class GroupApi
{
    const int MaxRoles = 10;

    public static void Map(Api api)
    {
        api.Write<CreateGroupRequest, GroupResult>(Create);
        // When both are given, the key decides and the name is ignored. Membership is not asked
        // for, so a player can look up a family they have yet to join.
        api.Read<GetGroupRequest, GroupResult>((call, request) => Describe(request switch
        {
            { Group: { } key } => Family.WithKey(call.Db, key),
            { GroupName: { } name } => Family.Named(call.Db, name),
            _ => throw Refusal.Invalid("Group or GroupName is missing."),
        }));
        api.Write<DeleteGroupRequest>(Delete);
        api.Write<CreateRoleRequest, GroupRole>(CreateRole);
    }

    static GroupResult Create(Call call, CreateGroupRequest request)
    {
        var name = Check.Line(request.GroupName, 2, 100, "A family's name", ErrorCode.InvalidFamilyName);

        // A family's name is also its chat channel.
        if (Family.FindNamed(call.Db, name) is not null || Check.Fold(name) == ChatProtocol.TestChannel)
            throw new Refusal(ErrorCode.GroupNameNotAvailable, "Another family has that name.");
        call.Db.Run($"""
            INSERT INTO families (id, name, name_key, creator_id, created)
            VALUES ({Tokens.NewId()}, {name}, {Check.Fold(name)}, {call.PlayerId}, {call.Now})
            """);
        // Read back by name to get an object that carries the new id; the check above made sure
        // that no other family answers to it.
        var family = Family.Named(call.Db, name);
        family.AddRole(new(GroupRoles.Admins, "Administrators"));
        family.AddRole(new(GroupRoles.Members, "Members"));
        // Add throws when the caller is in a family already. The rows above are written by then,
        // so this relies on the call being one transaction.
        family.Add(call.PlayerId, GroupRoles.Admins);
        return Describe(family);
    }

    static void Delete(Call call, DeleteGroupRequest request)
    {
        var family = Family.WithKey(call.Db, request.Group);
        if (family.CreatorId != call.PlayerId)
            throw Refusal.NotAllowed("Only its creator may delete a family.");
        // Only the creator's departure is marked as a deletion. SharedDataApi and Works look for
        // that mark later, when the family itself is gone.
        foreach (var (playerId, _) in family.Members)
            family.Remove(playerId, isDeletingFamily: playerId == call.PlayerId);

        // Roles, applications, shared data and the chat history go with the row. A kid's password stays with the kid.
        call.Db.Run($"DELETE FROM families WHERE id = {family.Id}");
    }

    static GroupRole CreateRole(Call call, CreateRoleRequest request)
    {
        var family = Family.WithKey(call.Db, request.Group).RequireAdmin(call);
        var role = new GroupRole(Check.Key(request.RoleId), Check.Line(request.RoleName, 1, 100, "A role's name"));
        // A new family starts with two roles, so eight more fit under the limit of 10.
        var roles = family.Roles;
        if (roles.Exists(other => other.RoleId == role.RoleId))
            throw new Refusal(ErrorCode.RoleAlreadyExists, "The family has that role already.");
        if (roles.Count >= MaxRoles)
            throw new Refusal(ErrorCode.StorageFull, $"A family has {MaxRoles} roles at most.");
        family.AddRole(role);
        return role;
    }

    static GroupResult Describe(Family family) => new(family.Key, family.Name, family.Created);
}
