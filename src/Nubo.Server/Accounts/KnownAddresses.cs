namespace Nubo.Server.Accounts;

/// <summary>
/// The addresses from which an account was registered or signed in to lately. What strangers do to an account never holds up its
/// owner at one of these.
/// </summary>
static class KnownAddresses
{
    static readonly TimeSpan KnownFor = TimeSpan.FromDays(90);

    // A phone on mobile data changes its address often; the home's stays among the latest ones, as each sign-in there renews it.
    const int KeptPerPlayer = 20;

    public static void Remember(Sql db, string playerId, string address, DateTimeOffset now)
    {
        db.Run($"""
            INSERT INTO known_addresses (player_id, address, last_seen) VALUES ({playerId}, {address}, {now})
            ON CONFLICT DO UPDATE SET last_seen = excluded.last_seen
            """);
        db.Run($"""
            DELETE FROM known_addresses
            WHERE player_id = {playerId} AND (last_seen <= {now - KnownFor} OR address IN (
                SELECT address FROM known_addresses WHERE player_id = {playerId}
                ORDER BY last_seen DESC LIMIT -1 OFFSET {KeptPerPlayer}))
            """);
    }

    public static bool Has(Sql db, string playerId, string address, DateTimeOffset now) => db.Any(
        $"SELECT 1 FROM known_addresses WHERE player_id = {playerId} AND address = {address} AND last_seen > {now - KnownFor}");
}
