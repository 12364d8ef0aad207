/*
 * Changes display names and profile texts, and answers questions about players with no more than
 * the asker may see. Map ties the requests to their handlers: the API's own name change writes to
 * the caller, while the cloud functions name a player, and write to the id that RequireOwnOrHeld
 * returns. The reads compare the caller with the player asked about: account info of anybody else
 * needs an operator, and the family relation decides what a profile shows.
 */
using Nubo.Server.Families;
using Nubo.Server.PlayerData;

namespace Nubo.Server.Accounts;

/// <summary>Display names and what an account tells about itself.</summary>
static class ProfileApi
{
    public static void Map(Api api, CloudFunctions functions)
    {
        api.Write<UpdateUserTitleDisplayNameRequest, UpdateUserTitleDisplayNameResult>((call, request) =>
        {
            Players.SetDisplayName(call.Db, call.PlayerId, request.DisplayName);
            return new(request.DisplayName);
        });
        api.Read<GetAccountInfoRequest, GetAccountInfoResult>(GetAccountInfo);
        api.Read<GetPlayerProfileRequest, GetPlayerProfileResult>(GetPlayerProfile);
        api.Read<GetProfileRequest, GetProfileResult>(GetEntityProfile);

        functions.Write<SetDisplayNameArguments>((call, arguments) =>
            Players.SetDisplayName(call.Db, Players.RequireOwnOrHeld(call, arguments.UserPlayFabId), arguments.DisplayName));
        functions.Write<UpdateUserProfileArguments>((call, arguments) =>
            SetProfile(call.Db, Players.RequireOwnOrHeld(call, arguments.UserPlayFabId), arguments.DisplayName, arguments.ProfileData));
    }

    public static void SetProfile(Sql db, string playerId, string displayName, string profileData)
    {
        // Both writes go through the Sql passed in, so they belong to the caller's transaction.
        Players.SetDisplayName(db, playerId, displayName);
        UserDataStore.Set(db, playerId, UserDataKeys.Profile, profileData);
    }

    static GetAccountInfoResult GetAccountInfo(Call call, GetAccountInfoRequest request)
    {
        var id = request.Email is null ? call.PlayerId : Players.FindByEmail(call.Db, request.Email);
        // An address without an account gives null, which differs from the caller's id too, so a
        // non-operator gets the same refusal for an unknown address as for somebody else's. For an
        // operator, null matches no row and ends in NotFound.
        if (id != call.PlayerId)
            call.RequireOperator();
        return new(call.Db.First(
            $"SELECT id, created, email, username, display_name FROM players WHERE id = {id}",
            row => new AccountInfo(row.GetString(0), row.GetTime(1), row.GetOptionalString(2), row.GetOptionalString(3), row.GetString(4)))
            ?? throw Players.NotFound);
    }

    static GetPlayerProfileResult GetPlayerProfile(Call call, GetPlayerProfileRequest request)
    {
        var id = Players.Require(call.Db, request.PlayFabId ?? call.PlayerId);
        var relation = Relations.Of(call, id);
        var name = relation == Relation.Stranger ? null : Players.DisplayNameOf(call.Db, id);
        // Mail addresses and times go only to the player itself, and only if it sent constraints.
        // A stranger gets the bare id, any other relation the id and the name.
        if (relation != Relation.Self || request.ProfileConstraints is not { } show)
            return new(new PlayerProfile(id, [], name));

        var (created, lastLogin) = call.Db.First(
            $"SELECT created, last_login FROM players WHERE id = {id}", row => (row.GetTime(0), row.GetTime(1)));
        return new(new PlayerProfile(
            id,
            show.ShowContactEmailAddresses ? ContactEmailApi.AddressesOf(call.Db, id) : [],
            name,
            show.ShowCreated ? created : null,
            show.ShowLastLogin ? lastLogin : null));
    }

    static GetProfileResult GetEntityProfile(Call call, GetProfileRequest request)
    {
        var id = Players.Require(call.Db, request.Entity.Id);
        // Stricter than GetPlayerProfile, which still answers a stranger with the id.
        return Relations.Of(call, id) == Relation.Stranger
            ? throw Refusal.NotAllowed("That player is not in your family.")
            : new(new EntityProfile(EntityKey.Player(id), new(id)));
    }
}
