/*
 * Handles applications to families and changes to who is in them and in which role. A player
 * applies, and an admin accepts or turns them down; a kid account that the admin holds skips the
 * application. Handlers first settle who may act, through Administered or RequireSelf, and leave
 * joining and leaving to Family.Add and Family.Remove, which keep the rules on room, former
 * members and works. The creator can be neither removed nor given another role here, so a family
 * keeps at least one admin.
 */
using Nubo.Server.Accounts;

namespace Nubo.Server.Families;

/// <summary>Who is in a family: applications, joining, roles and removal.</summary>
static class MembershipApi
{
    // A player joins one family, and may apply to a few while they look for theirs or mistype a name. Without a bound, one account
    // that applies to every family it can name would store a row for each, and show in every family's list of applicants.
    const int ApplicationsKept = 10;

    static Refusal NoApplication => new(ErrorCode.ApplicationNotFound, "That player has not applied to this family.");

    static Refusal CreatorMustStay => new(ErrorCode.CreatorMustStay, "The family's creator stays one of its admins.");

    public static void Map(Api api, CloudFunctions functions)
    {
        api.Read<ListMembershipRequest, ListMembershipResult>(ListOwnFamily);
        api.Read<ListGroupMembersRequest, ListGroupMembersResult>(ListMembers);
        // RequireSelf runs while the query is being put together, so a refusal comes before the
        // database is asked.
        api.Read<ListMembershipOpportunitiesRequest, ListApplicationsResult>((call, request) => Applications(
            call, $"SELECT family_id, player_id FROM applications WHERE player_id = {RequireSelf(call, request.Entity)} ORDER BY rowid"));
        api.Read<ListGroupApplicationsRequest, ListApplicationsResult>((call, request) => Applications(
            call,
            $"SELECT family_id, player_id FROM applications WHERE family_id = {Administered(call, request.Group).Id} ORDER BY rowid"));
        api.Write<ApplyToGroupRequest, GroupApplication>(Apply);
        api.Write<AcceptGroupApplicationRequest>(Accept);
        api.Write<RemoveGroupApplicationRequest>(RemoveApplication);
        api.Write<ChangeMemberRoleRequest>(ChangeRole);
        api.Write<RemoveMembersRequest>(RemoveMembers);
        functions.Write<AddMemberToGroupArguments>(AddKidAccount);
    }

    static ListMembershipResult ListOwnFamily(Call call, ListMembershipRequest request)
    {
        if (Family.Of(call.Db, RequireSelf(call, request.Entity)) is not { } family)
            return new([]);
        // RequireSelf lets only the caller's own id through, so the caller's role is the role of
        // the player asked about.
        var roleId = family.RoleOf(call.PlayerId);
        return new([new(family.Key, family.Name, family.Roles.FindAll(role => role.RoleId == roleId))]);
    }

    static ListGroupMembersResult ListMembers(Call call, ListGroupMembersRequest request)
    {
        var family = Family.WithKey(call.Db, request.Group);
        var isMember = family.Has(call.PlayerId);
        // An outsider gets a blank id for each member, and so learns how many hold a role but not
        // who. A role that nobody holds is still listed, since a lookup gives an empty sequence
        // for a missing key.
        var keys = family.Members.ToLookup(member => member.Role, member => EntityKey.Player(isMember ? member.PlayerId : ""));
        return new(family.Roles.ConvertAll(role => new RoleMembers(role.RoleId, role.RoleName, [.. keys[role.RoleId]])));
    }

    static GroupApplication Apply(Call call, ApplyToGroupRequest request)
    {
        var family = Family.WithKey(call.Db, request.Group);
        Family.RequireNone(call.Db, call.PlayerId);
        // Applying again is no error; a row that is ignored keeps its old rowid, and so its place
        // in the order below.
        call.Db.Run($"INSERT OR IGNORE INTO applications (player_id, family_id) VALUES ({call.PlayerId}, {family.Id})");
        // SQLite takes a limit of -1 as none, so the inner query gives all but the newest 10. With
        // an eleventh application the player's oldest one goes, whichever family it was for.
        call.Db.Run($"""
            DELETE FROM applications WHERE rowid IN (
                SELECT rowid FROM applications WHERE player_id = {call.PlayerId} ORDER BY rowid DESC LIMIT -1 OFFSET {ApplicationsKept})
            """);
        return new(family.Key, EntityKey.Player(call.PlayerId));
    }

    static void Accept(Call call, AcceptGroupApplicationRequest request)
    {
        var family = Administered(call, request.Group);
        if (!family.HasApplicant(request.Entity.Id))
            throw NoApplication;
        // Add refuses a player who has joined another family meanwhile, or a full family. It also
        // deletes the player's applications to all families, so accepting twice ends in
        // NoApplication.
        family.Add(request.Entity.Id, GroupRoles.Members);
    }

    static void RemoveApplication(Call call, RemoveGroupApplicationRequest request)
    {
        var family = Family.WithKey(call.Db, request.Group);
        // Players may withdraw their own application; turning down somebody else's takes an admin.
        if (request.Entity.Id != call.PlayerId)
            family.RequireAdmin(call);
        if (call.Db.Run($"DELETE FROM applications WHERE family_id = {family.Id} AND player_id = {request.Entity.Id}") == 0)
            throw NoApplication;
    }

    static void AddKidAccount(Call call, AddMemberToGroupArguments arguments)
    {
        var family = Administered(call, arguments.Group);
        var kid = arguments.EntityKey.Id;
        if (!Players.Holds(call.Db, call.PlayerId, kid))
            throw Refusal.NotAllowed("Only a kid account that you hold can be added without an application.");
        // A repeated call for a kid who is in already succeeds and changes nothing. Add would
        // refuse them, as it does a kid who is in another family.
        if (!family.Has(kid))
            family.Add(kid, GroupRoles.Members);
    }

    static void ChangeRole(Call call, ChangeMemberRoleRequest request)
    {
        var family = Administered(call, request.Group);
        if (!family.Roles.Exists(role => role.RoleId == request.DestinationRoleId))
            throw new Refusal(ErrorCode.RoleNotFound, "The family has no such role.");
        foreach (var (id, _) in Check.Items(request.Members))
        {
            // Refused even when the destination is the admins' role.
            if (id == family.CreatorId)
                throw CreatorMustStay;
            // RoleOf gives null for someone outside the family, which matches no role named in the
            // request. The update below doesn't name the family, so it depends on this check and
            // on a player being in one family only.
            if (family.RoleOf(id) != request.OriginRoleId)
                throw new Refusal(ErrorCode.MemberNotFound, "That player is not a member in that role.");
            call.Db.Run($"UPDATE members SET role = {request.DestinationRoleId} WHERE player_id = {id}");
        }
    }

    static void RemoveMembers(Call call, RemoveMembersRequest request)
    {
        var family = Administered(call, request.Group);
        foreach (var (id, _) in Check.Items(request.Members))
        {
            if (id == family.CreatorId)
                throw CreatorMustStay;
            if (!family.Has(id))
                throw new Refusal(ErrorCode.MemberNotFound, "That player is not in this family.");
            // Remove also empties the player's works and notes the departure, which Works.HasLeft
            // and SharedDataApi.ConfirmLeft look up later. Admins other than the creator may list
            // themselves; their rights were checked once, before the loop.
            family.Remove(id);
        }
    }

    static Family Administered(Call call, EntityKey key) => Family.WithKey(call.Db, key).RequireAdmin(call);

    static string RequireSelf(Call call, EntityKey? entity) =>
        entity is null || entity.Id == call.PlayerId ? call.PlayerId : throw Refusal.NotAllowed("You can only ask about yourself.");

    /// <summary>
    /// Columns are read by position, so a query must select family_id first and player_id second.
    /// </summary>
    static ListApplicationsResult Applications(Call call, FormattableString query) =>
        new(call.Db.All(query, row => new GroupApplication(EntityKey.Group(row.GetString(0)), EntityKey.Player(row.GetString(1)))));
}
