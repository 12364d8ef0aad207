using System.Text.Json;
using Nubo.Server.Families;

namespace Nubo.Server.Accounts;

/// <summary>Accounts that a parent makes for a child, and whose password the family's admins can look up again.</summary>
sealed class KidAccountApi(PasswordHasher hasher, SecretBox box)
{
    public void Map(Api api, CloudFunctions functions)
    {
        functions.Handle<CreateAccountArguments>(CreateAsync);
        api.Read<GetKidPasswordRequest, GetKidPasswordResult>(GetPassword);
    }

    Task<string> CreateAsync(Caller caller, CreateAccountArguments kid)
    {
        // Checked before the hashing too, so that a caller without the right costs nothing.
        caller.Read(Family.AdministeredBy);
        var hash = hasher.Hash(kid.Password);
        return caller.WriteAsync(call =>
        {
            var family = Family.AdministeredBy(call);
            family.RequireRoom();
            var id = Players.Create(call.Db, call.Now, makerId: call.PlayerId);
            Players.SetCredentials(call.Db, id, email: null, kid.Username, hash);
            ProfileApi.SetProfile(call.Db, id, kid.DisplayName, kid.ProfileData);
            var encrypted = box.Seal(kid.Password, id);
            call.Db.Run($"INSERT INTO kid_passwords (family_id, player_id, encrypted) VALUES ({family.Id}, {id}, {encrypted})");
            return JsonSerializer.Serialize(new CreatedAccount(id, new(id, EntityKey.PlayerType)), Wire.Json);
        });
    }

    GetKidPasswordResult GetPassword(Call call, GetKidPasswordRequest request)
    {
        var family = Family.AdministeredBy(call);
        if (!family.Has(request.PlayFabId))
            throw Refusal.NotAllowed("That player is not in your family.");
        var encrypted = call.Db.First(
            $"SELECT encrypted FROM kid_passwords WHERE family_id = {family.Id} AND player_id = {request.PlayFabId}",
            row => row.GetFieldValue<byte[]>(0));
        return new(encrypted is null ? "" : box.Open(encrypted, request.PlayFabId) ?? "");
    }
}
