using System.Text.Json;
using Nubo.Server.Accounts;
using Nubo.Server.Rewards;

namespace Nubo.Server.PlayerData;

/// <summary>A new player names the friend who invited them: the friend gets stars, then an entry in their referral list.</summary>
static class Referrals
{
    const int Reward = 500;

    // A child shares their code with a few friends; one who is paid for more in a day is being farmed by made-up accounts.
    const int PaidPerFriendAndDay = 5;
    const string ListKey = "ReferralIDList";

    static readonly JsonSerializerOptions Json = new(Wire.Json) { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static void Map(CloudFunctions functions, TimeProvider time)
    {
        var paidPerFriend = new Throttle(PaidPerFriendAndDay, TimeSpan.FromDays(1), time);
        functions.Write<SetUserCurrencyArguments>((call, arguments) => GiveStars(call, arguments, paidPerFriend));
        functions.Write<SetSingleUserDataArguments>(AddToList);
    }

    /// <summary>
    /// Puts every referral back into an extra-data record about to be saved. The player's device does not know of those that came in
    /// since it signed in, and would erase them.
    /// </summary>
    public static string? KeepList(Sql db, string playerId, string? extraData)
    {
        var referred = db.Texts($"SELECT player_id FROM referrals WHERE friend_id = {playerId} AND listed ORDER BY rowid");
        if (referred.Count == 0)
            return extraData;

        var record = Parse(extraData);
        var entries = record.List?.OfType<Entry>().ToList() ?? [];
        var listed = entries.Find(entry => entry.Key == ListKey)?.Value?.Split('|', StringSplitOptions.RemoveEmptyEntries) ?? [];
        var missing = referred.Except(listed).ToList();
        if (missing.Count == 0)
            return extraData;

        entries.RemoveAll(entry => entry.Key == ListKey);
        entries.Add(new(ListKey, string.Join('|', listed.Concat(missing))));
        return JsonSerializer.Serialize(record with { List = entries }, Json);
    }

    static void GiveStars(Call call, SetUserCurrencyArguments arguments, Throttle paidPerFriend)
    {
        var friend = Players.Require(call.Db, arguments.UserPlayFabId);
        if (call.IsOperator || RecordReferral(call, friend, arguments.StarAmount, paidPerFriend))
            Stars.Add(call.Db, friend, arguments.StarAmount);
    }

    /// <summary>False for a retry, which has been paid already.</summary>
    static bool RecordReferral(Call call, string friend, int stars, Throttle paidPerFriend)
    {
        if (stars != Reward)
            throw Refusal.NotAllowed($"A referral pays {Reward} stars.");
        if (friend == call.PlayerId)
            throw new Refusal(ErrorCode.CannotReferYourself, "That is your own code.");
        var earlier = FriendOf(call);
        if (earlier is null)
        {
            // Refused, it stores nothing, so that the same code can pay again tomorrow.
            if (!paidPerFriend.TryTake(friend))
                throw new Refusal(ErrorCode.TooManyAttempts, "That friend's code has been used often enough today. Try again tomorrow.");
            call.Db.Run($"INSERT INTO referrals (player_id, friend_id) VALUES ({call.PlayerId}, {friend})");
        }
        else if (earlier != friend)
            throw new Refusal(ErrorCode.ReferralAlreadyUsed, "You have already entered a friend's code.");
        return earlier is null;
    }

    /// <summary>
    /// Once for each referral: every write moves the friend's record on, and refuses the saves that the friend's devices made on it. A
    /// repeat, such as the app's after a reply that never came, succeeds without writing.
    /// </summary>
    static void AddToList(Call call, SetSingleUserDataArguments arguments)
    {
        var friend = Players.Require(call.Db, arguments.PlayFabId);
        if (arguments.DataKey != UserDataKeys.Extra || FriendOf(call) != friend)
            throw Refusal.NotAllowed("Only the referral list of the friend who invited you can be written.");
        if (call.Db.Run($"UPDATE referrals SET listed = 1 WHERE player_id = {call.PlayerId} AND NOT listed") == 0)
            return;
        var stored = UserDataStore.Get(call.Db, friend, UserDataKeys.Extra)?.Value;
        if (KeepList(call.Db, friend, stored) is var listed && listed != stored)
            UserDataStore.Set(call.Db, friend, UserDataKeys.Extra, listed);
    }

    static string? FriendOf(Call call) => call.Db.Text($"SELECT friend_id FROM referrals WHERE player_id = {call.PlayerId}");

    // Like the app, takes an unreadable record for an empty one.
    static ExtraData Parse(string? text)
    {
        try
        {
            return JsonSerializer.Deserialize<ExtraData>(text ?? "null", Json) ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }

    sealed record ExtraData(int Version = 0, IReadOnlyList<Entry?>? List = null);

    sealed record Entry(string? Key = null, string? Value = null);
}
