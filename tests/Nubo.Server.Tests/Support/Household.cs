/*
 * Builds and changes a family through the creator's requests, as the app would. Membership is kept
 * in two places, the group and the shared group named after the family, so Admit adds to both and
 * Remove takes from both.
 */
using System.Text.Json;

namespace Nubo.Server.Tests.Support;

/// <summary>A family on the server, changed through the requests that the app sends.</summary>
public sealed record Household(string Name, EntityKey Key, Player Creator)
{
    public const string KidPassword = "kid's secret";

    public async Task<Player> Admit(Player player, bool asAdmin = false)
    {
        await player.Send(new ApplyToGroupRequest(Key));
        await Creator.Send(new AcceptGroupApplicationRequest(Key, player.Key));
        await Creator.Send(new AddSharedGroupMembersRequest(Name, [player.Id]));
        // Promotion moves a player out of the members role, so it has to follow the acceptance.
        if (asAdmin)
            await Creator.Send(new ChangeMemberRoleRequest(Key, [player.Key], GroupRoles.Members, GroupRoles.Admins));
        return player;
    }

    public async Task<Player> MakeKid(string? username = null)
    {
        // Twenty hex digits of a new GUID keep names apart when many families are made at once.
        username ??= Guid.NewGuid().ToString("N")[..20];
        var result = await Creator.Call(new CreateAccountArguments(username, KidPassword, "Mia", """{"DisplayName":"Mia"}"""));
        var entity = JsonSerializer.Deserialize<CreatedAccount>(result)!.Entity;
        await Creator.Send(ExecuteEntityCloudScriptRequest.For(new AddMemberToGroupArguments(Key, new(entity.Id, entity.Type))));
        // SignIn gives a copy carrying the kid's id and token; Creator itself stays signed in as
        // before.
        return await Creator.SignIn(new LoginWithPlayFabRequest(username, KidPassword));
    }

    public async Task Remove(Player player)
    {
        await Creator.Send(new RemoveMembersRequest(Key, [player.Key]));
        await Creator.Send(new RemoveSharedGroupMembersRequest(Name, [player.Id]));
    }
}
