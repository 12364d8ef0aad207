namespace Nubo.Server.Rewards;

/// <summary>
/// The reasons for which a player was paid or charged, such as a task on a day, an allowance day or a level reached. Two computers of
/// one player decide each on its own copy of the records, and both may ask for the same reason: the server takes the first and
/// answers the second without a change. A reason names its own day or thing, so it comes again only while a computer still holds the
/// state it came from; it is kept long after that, within a bound per player.
/// </summary>
static class PaidReasons
{
    public const int MaxLength = 200;

    // A child's day brings a few dozen reasons: tasks, routines, rewards of the table. This is more than a year of them.
    const int MaxPerPlayer = 20_000;
    const int KeptDays = 400;

    public static string? Check(string? reason) => reason is null || (reason.Length is > 0 and <= MaxLength && !reason.Any(char.IsControl))
        ? reason
        : throw Refusal.Invalid($"A reason needs 1 to {MaxLength} characters, none of them a control character.");

    public static bool WasPaid(Call call, string kind, string reason) =>
        call.Db.Any($"SELECT 1 FROM paid_reasons WHERE player_id = {call.PlayerId} AND reason = {$"{kind}:{reason}"}");

    /// <summary>
    /// Notes <paramref name="reason"/> for the player, of the kind given (stars and score are paid apart for one reason), and tells
    /// whether it is new. Runs inside the transaction of the change that it pays.
    /// </summary>
    public static bool TakeFirst(Call call, string kind, string reason)
    {
        if (WasPaid(call, kind, reason))
            return false;
        var key = $"{kind}:{reason}";
        call.Db.Run($"INSERT INTO paid_reasons (player_id, reason, paid) VALUES ({call.PlayerId}, {key}, {call.Now})");
        call.Db.Run($"DELETE FROM paid_reasons WHERE paid < {call.Now.AddDays(-KeptDays)}");
        call.Db.Run(
            $"""
            DELETE FROM paid_reasons WHERE player_id = {call.PlayerId} AND paid <= (
                SELECT paid FROM paid_reasons WHERE player_id = {call.PlayerId} ORDER BY paid DESC LIMIT 1 OFFSET {MaxPerPlayer})
            """);
        return true;
    }
}
