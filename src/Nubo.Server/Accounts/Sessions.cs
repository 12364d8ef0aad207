namespace Nubo.Server.Accounts;

/// <summary>
/// Sign-ins, each known by the hash of its bearer token. One ends when it is logged out, when its player's password changes, or after
/// <see cref="Lifetime"/> without use: every request made with it renews it.
/// </summary>
static class Sessions
{
    /// <summary>
    /// Long enough that a family who leaves Nubo over the summer holidays comes back signed in, which matters most to an account of a
    /// provider, whose restart leans on the sign-in before it; short enough that a token left behind goes dead within a season.
    /// </summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(90);

    // Renewing is a write, so a session in steady use is written about once an hour rather than at every request.
    static readonly TimeSpan RenewedEvery = TimeSpan.FromHours(1);

    // A device that is never logged out leaves its token behind, so only the latest ones stay valid.
    const int KeptPerPlayer = 100;

    public static Refusal NotSignedIn => new(ErrorCode.NotSignedIn, "Sign in first.");

    public static LoginResult Start(Sql db, string playerId, DateTimeOffset now, bool newlyCreated = false)
    {
        var token = Tokens.NewSecret();
        db.Run($"DELETE FROM sessions WHERE player_id = {playerId} AND expires <= {now}");
        db.Run($"INSERT INTO sessions (token_hash, player_id, expires) VALUES ({Tokens.Hash(token)}, {playerId}, {now + Lifetime})");
        db.Run($"""
            DELETE FROM sessions
            WHERE rowid IN (SELECT rowid FROM sessions WHERE player_id = {playerId} ORDER BY rowid DESC LIMIT -1 OFFSET {KeptPerPlayer})
            """);
        db.Run($"UPDATE players SET last_login = {now} WHERE id = {playerId}");
        return new(playerId, new(EntityKey.Player(playerId)), token, newlyCreated);
    }

    /// <summary>
    /// The token's player. A session that is due for renewal is renewed in this transaction, or, where that is only a read, by a
    /// write that <paramref name="renewLater"/> is given.
    /// </summary>
    public static string RequirePlayer(Sql db, string token, DateTimeOffset now, Action<Action<Sql>>? renewLater = null)
    {
        var hash = Tokens.Hash(token);
        var (playerId, expires) = db.First(
            $"SELECT player_id, expires FROM sessions WHERE token_hash = {hash} AND expires > {now}",
            row => (row.GetString(0), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1))));
        if (playerId is null)
            throw NotSignedIn;
        if (expires < now + Lifetime - RenewedEvery)
            (renewLater ?? (renew => renew(db)))(db => Renew(db, hash, now));
        return playerId;
    }

    public static string? PlayerOf(Sql db, string token, DateTimeOffset now) =>
        db.Text($"SELECT player_id FROM sessions WHERE token_hash = {Tokens.Hash(token)} AND expires > {now}");

    /// <summary>Ends the session that <paramref name="token"/> names if it is a current one of <paramref name="playerId"/>.</summary>
    public static bool EndIfOf(Sql db, string token, string playerId, DateTimeOffset now) =>
        db.Run($"DELETE FROM sessions WHERE token_hash = {Tokens.Hash(token)} AND player_id = {playerId} AND expires > {now}") > 0;

    public static void End(Sql db, string token) => db.Run($"DELETE FROM sessions WHERE token_hash = {Tokens.Hash(token)}");

    public static void EndAll(Sql db, string playerId) => db.Run($"DELETE FROM sessions WHERE player_id = {playerId}");

    // Never brings back a session that ended in the meantime.
    static void Renew(Sql db, byte[] hash, DateTimeOffset now) =>
        db.Run($"UPDATE sessions SET expires = max(expires, {now + Lifetime}) WHERE token_hash = {hash} AND expires > {now}");
}
