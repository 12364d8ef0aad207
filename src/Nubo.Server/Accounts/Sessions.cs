namespace Nubo.Server.Accounts;

static class Sessions
{
    // A device that is never logged out leaves its token behind, so only the latest ones stay valid.
    const int KeptPerPlayer = 100;

    public static LoginResult Start(Sql db, string playerId, DateTimeOffset now, bool newlyCreated = false)
    {
        var token = Tokens.NewSecret();
        db.Run($"INSERT INTO sessions (token_hash, player_id) VALUES ({Tokens.Hash(token)}, {playerId})");
        db.Run($"""
            DELETE FROM sessions
            WHERE rowid IN (SELECT rowid FROM sessions WHERE player_id = {playerId} ORDER BY rowid DESC LIMIT -1 OFFSET {KeptPerPlayer})
            """);
        db.Run($"UPDATE players SET last_login = {now} WHERE id = {playerId}");
        return new(playerId, new(EntityKey.Player(playerId)), token, newlyCreated);
    }

    public static string RequirePlayer(Sql db, string token) =>
        db.Text($"SELECT player_id FROM sessions WHERE token_hash = {Tokens.Hash(token)}")
        ?? throw new Refusal(ErrorCode.NotSignedIn, "Sign in first.");

    public static void End(Sql db, string token) => db.Run($"DELETE FROM sessions WHERE token_hash = {Tokens.Hash(token)}");

    public static void EndAll(Sql db, string playerId) => db.Run($"DELETE FROM sessions WHERE player_id = {playerId}");
}
