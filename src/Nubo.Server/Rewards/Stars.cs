using System.Globalization;
using Nubo.Server.Accounts;
using Nubo.Server.Title;

namespace Nubo.Server.Rewards;

/// <summary>
/// The star balance, which stays between 0 and <see cref="Currencies.MaxStars"/>. What players give themselves is bounded by what one
/// reward is worth. A purchase is paid in full or refused; any other cost takes as many stars as there are.
/// </summary>
static class Stars
{
    const string NewsBonusKey = "NewsBonusStar";

    public static void Map(Api api, CloudFunctions functions)
    {
        api.Read<GetUserInventoryRequest, GetUserInventoryResult>(
            (call, _) => new(new() { [Currencies.Stars] = BalanceOf(call.Db, call.PlayerId) }));
        api.Write<AddUserVirtualCurrencyRequest, ModifyUserVirtualCurrencyResult>((call, request) =>
        {
            RequireStars(request.VirtualCurrency);
            PaidReasons.Check(request.Reason);
            if (IsRepeat(call, request.Reason))
                return Unchanged(call);
            return new(Add(call.Db, call.PlayerId, CheckReward(call.Db, call.PlayerId, request.Amount)));
        });
        api.Write<SubtractUserVirtualCurrencyRequest, ModifyUserVirtualCurrencyResult>((call, request) =>
        {
            RequireStars(request.VirtualCurrency);
            var amount = CheckAmount(request.Amount);
            PaidReasons.Check(request.Reason);
            if (request.IsPurchase && BalanceOf(call.Db, call.PlayerId) < amount && !IsPaid(call, request.Reason))
                throw new Refusal(ErrorCode.NotEnoughStars, "The balance can't pay for this.");
            if (IsRepeat(call, request.Reason))
                return Unchanged(call);
            return new(Change(call.Db, call.PlayerId, -amount));
        });
        functions.Read<GetUserCurrencyArguments>((call, arguments) =>
            BalanceOf(call.Db, Players.RequireOwnOrHeld(call, arguments.UserPlayFabId)).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// What others give, such as a referral or a month's prize: all of it, or as much as the balance can still take. Returns the new
    /// balance.
    /// </summary>
    public static int Add(Sql db, string playerId, int amount) => Change(db, playerId, CheckAmount(amount));

    // A balance from before the bound keeps what it has, but grows no further.
    static int Change(Sql db, string playerId, int by)
    {
        var before = BalanceOf(db, playerId);
        var balance = (int)Math.Clamp((long)before + by, 0, Math.Max(before, Currencies.MaxStars));
        db.Run($"UPDATE players SET stars = {balance} WHERE id = {playerId}");
        return balance;
    }

    // A reason paid before changes nothing; a new one is noted in the same transaction as its change.
    static bool IsRepeat(Call call, string? reason) => reason is not null && !PaidReasons.TakeFirst(call, Currencies.Stars, reason);

    static bool IsPaid(Call call, string? reason) => reason is not null && PaidReasons.WasPaid(call, Currencies.Stars, reason);

    static ModifyUserVirtualCurrencyResult Unchanged(Call call) => new(BalanceOf(call.Db, call.PlayerId), AlreadyPaid: true);

    static int BalanceOf(Sql db, string playerId) => (int)db.Number($"SELECT stars FROM players WHERE id = {playerId}");

    /// <summary>A player gives themselves what one reward is worth at most, and never beyond the largest balance.</summary>
    static int CheckReward(Sql db, string playerId, int amount)
    {
        var news = int.TryParse(TitleStore.Get(db, NewsBonusKey), CultureInfo.InvariantCulture, out var bonus) ? bonus : 0;
        Check.Range(amount, 0, Math.Max(Currencies.MostStarsPerReward, news), "The amount");
        return (long)BalanceOf(db, playerId) + amount <= Currencies.MaxStars
            ? amount
            : throw Refusal.NotAllowed($"A balance may hold {Currencies.MaxStars} stars at most.");
    }

    static int CheckAmount(int amount) => Check.Range(amount, 0, int.MaxValue, "The amount");

    static void RequireStars(string currency)
    {
        if (currency != Currencies.Stars)
            throw Refusal.Invalid($"The only currency is {Currencies.Stars}.");
    }
}
