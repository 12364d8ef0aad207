using System.Text.Json;
using Nubo.Server.Families;

namespace Nubo.Server.Accounts;

/// <summary>Accounts that a parent makes for a child, and whose password the family's admins can look up again or change.</summary>
sealed class KidAccountApi(PasswordHasher hasher, HashBudget hashes, SecretBox box, Registrations registrations)
{
    public void Map(Api api, CloudFunctions functions)
    {
        functions.Handle<CreateAccountArguments>(CreateAsync);
        api.Read<GetKidPasswordRequest, GetKidPasswordResult>(GetPassword);
        api.Handle<SetKidPasswordRequest, EmptyResult>(SetPasswordAsync);
    }

    /// <summary>A kid's account counts against its maker's address as a sign-up would, and against the family's room at once.</summary>
    Task<string> CreateAsync(Caller caller, CreateAccountArguments kid) =>
        registrations.AttemptAsync(caller.Address, caller.RequireSignIn(), () => Create(caller, kid));

    Task<string> Create(Caller caller, CreateAccountArguments kid)
    {
        // Checked before the hashing too, so that a caller without the right or the room, or a taken name, costs nothing.
        var (earlier, earlierHash) = caller.Read(call =>
        {
            var family = Family.AdministeredBy(call);
            var found = FindEarlier(call, kid);
            if (found.Id is null)
            {
                family.RequireRoom();
                PasswordHasher.Check(kid.Password);
                Players.RequireFree(call.Db, email: null, kid.Username);
            }
            return found;
        });
        return earlier is null
            ? registrations.MakeAsync(caller.Address, () => StoreAsync(hasher.Hash(kid.Password)))
            : StoreAsync(earlierHash!);

        Task<string> StoreAsync(string hash) => caller.WriteAsync(call =>
        {
            var family = Family.AdministeredBy(call);
            string id;
            if (earlier is not null && Players.Holds(call.Db, call.PlayerId, earlier) && Players.PasswordHashOf(call.Db, earlier) == hash)
                id = earlier;
            else
            {
                family.RequireRoom();
                id = Players.Create(call.Db, call.Now, makerId: call.PlayerId);
                Players.SetCredentials(call.Db, id, email: null, kid.Username, hash);
            }
            ProfileApi.SetProfile(call.Db, id, kid.DisplayName, kid.ProfileData);
            StorePassword(call, family, id, kid.Password);
            return JsonSerializer.Serialize(new CreatedAccount(id, new(id, EntityKey.PlayerType)), Wire.Json);
        });
    }

    /// <summary>
    /// A creation that was cut off after the account was made is finished by sending it again: the account is taken up when the
    /// caller holds it and the password is the one it was made with. Any other owner of the name keeps it. The password is compared
    /// with the one kept for the family's admins, which costs no hash.
    /// </summary>
    (string? Id, string? Hash) FindEarlier(Call call, CreateAccountArguments kid)
    {
        if (Players.FindByUsername(call.Db, kid.Username) is not { } id || !Players.Holds(call.Db, call.PlayerId, id))
            return (null, null);
        var kept = call.Db.First($"SELECT encrypted FROM kid_secrets WHERE player_id = {id}", row => row.GetFieldValue<byte[]>(0));
        return kept is not null && box.Open(kept, id) == kid.Password ? (id, Players.PasswordHashOf(call.Db, id)) : (null, null);
    }

    async Task<EmptyResult> SetPasswordAsync(Caller caller, SetKidPasswordRequest request)
    {
        // Checked before the hashing too, so that a caller without the right, or a password too short, costs nothing.
        PasswordHasher.Check(request.Password);
        var adminId = caller.Read(call =>
        {
            KidOfOwnFamily(call, request.PlayFabId);
            return call.PlayerId;
        });
        hashes.Take(adminId, caller.Address);
        var hash = hasher.Hash(request.Password);
        return await caller.WriteAsync(call =>
        {
            var family = KidOfOwnFamily(call, request.PlayFabId);
            Passwords.Change(call.Db, request.PlayFabId, hash);
            StorePassword(call, family, request.PlayFabId, request.Password);
        });
    }

    GetKidPasswordResult GetPassword(Call call, GetKidPasswordRequest request)
    {
        var family = Family.AdministeredBy(call);
        if (!family.Has(request.PlayFabId))
            throw Refusal.NotAllowed("That player is not in your family.");

        // A password given in another family stays there, unless whoever chose it is one of this family's admins too.
        var encrypted = call.Db.First(
            $"SELECT family_id, set_by, encrypted FROM kid_secrets WHERE player_id = {request.PlayFabId}",
            row => row.GetString(0) == family.Id || family.HasAdmin(row.GetString(1)) ? row.GetFieldValue<byte[]>(2) : null);
        var username = Players.IsKid(call.Db, request.PlayFabId) ? Players.UsernameOf(call.Db, request.PlayFabId) : "";
        return new(encrypted is null ? "" : box.Open(encrypted, request.PlayFabId) ?? "", username);
    }

    static Family KidOfOwnFamily(Call call, string playerId)
    {
        var family = Family.AdministeredBy(call);
        return family.Has(playerId) && Players.IsKid(call.Db, playerId)
            ? family
            : throw Refusal.NotAllowed("Only a kid account of your family can be given a password.");
    }

    void StorePassword(Call call, Family family, string playerId, string password) => call.Db.Run($"""
        REPLACE INTO kid_secrets (player_id, family_id, set_by, encrypted)
        VALUES ({playerId}, {family.Id}, {call.PlayerId}, {box.Seal(password, playerId)})
        """);
}
