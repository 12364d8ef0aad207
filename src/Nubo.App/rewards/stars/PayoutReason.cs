namespace Nubo.App;

/// <summary>
/// The names of what stars and score are paid or charged for. Two computers of one child each decide on their own copy whether a
/// payout is due, so each payout that follows from a state (a task played on a day, a one-time reward, a level reached) goes to the
/// server with its reason, which the server pays once whichever computer asks first. A name must not change between versions of the
/// app, or a payout in flight as it is updated would be paid again.
/// </summary>
public static class PayoutReason
{
    /// <summary>One part of a one-time reward whose flag a record write claims.</summary>
    public static string Claim(string name, int part) => $"claim:{name}:{part}";

    /// <summary>A shop item, bought once: nothing takes an item away again.</summary>
    public static string Item(NewShopManager.ItemUnitData item) => $"item:{item.GetUniqueID()}";
}
