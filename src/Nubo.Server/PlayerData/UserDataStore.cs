using System.Text;

namespace Nubo.Server.PlayerData;

static class UserDataStore
{
    const int MaxKeysPerPlayer = 200;

    // Ten times the largest value: years of a family's records, and not a disk filled by made-up accounts.
    const long MaxBytesPerPlayer = 10L * Check.MaxValueBytes;

    // As many as the keys a player may hold. The app removes only parts of a money book that has shrunk, and those are fewer.
    const int MaxRemovedPerPlayer = MaxKeysPerPlayer;

    /// <summary>More writes of one key than a player could make in a lifetime: a version beyond it is made up.</summary>
    public const long MostVersions = 1L << 40;

    public static List<string> KeysOf(Sql db, string playerId) => db.Texts($"SELECT key FROM user_data WHERE player_id = {playerId}");

    public static UserDataRecord? Get(Sql db, string playerId, string key) => db.First(
        $"""
        SELECT value, is_public, coalesce((SELECT version FROM record_versions v WHERE v.player_id = d.player_id AND v.key = d.key), 0)
        FROM user_data d WHERE player_id = {playerId} AND key = {key}
        """,
        row => new UserDataRecord(
            row.GetString(0), row.GetBoolean(1) ? UserDataPermission.Public : UserDataPermission.Private, row.GetInt64(2)));

    /// <summary>The number of writes of the key so far, removals included, or 0 once a removal has been forgotten.</summary>
    public static long VersionOf(Sql db, string playerId, string key) =>
        db.Number($"SELECT version FROM record_versions WHERE player_id = {playerId} AND key = {key}");

    /// <summary>The latest version of the key that the server may have told: of a key without one, the highest it forgot.</summary>
    public static long LatestToldOf(Sql db, string playerId, string key) => db.Number(
        $"""
        SELECT coalesce((SELECT version FROM record_versions WHERE player_id = {playerId} AND key = {key}),
            (SELECT version FROM forgotten_versions WHERE player_id = {playerId}), 0)
        """);

    /// <summary>Of the keys named, or of all that are held or were removed lately.</summary>
    public static Dictionary<string, long> VersionsOf(Sql db, string playerId, IReadOnlyList<string>? keys) => keys is null
        ? db.All($"SELECT key, version FROM record_versions WHERE player_id = {playerId}", row => (row.GetString(0), row.GetInt64(1)))
            .ToDictionary()
        : keys.Distinct().ToDictionary(key => key, key => VersionOf(db, playerId, key));

    /// <summary>
    /// A null value removes the key. Either way the key moves to the next version, or past <paramref name="madeOn"/>: one that the
    /// server gave, or one that a device knew from before the database was restored from a backup. "KidWorkData" has room of its own
    /// beside the player's: the family's admins write it.
    /// </summary>
    public static void Set(Sql db, string playerId, string key, string? value, bool isPublic = true, long madeOn = 0)
    {
        if (value is null)
        {
            db.Run($"DELETE FROM user_data WHERE player_id = {playerId} AND key = {key}");

            // Also of a key that is not held: the writer takes its version to be the next, as it does after any write.
            Count(db, playerId, key, madeOn, isRemoved: true);
            return;
        }
        Check.Key(key);
        Check.Value(value);
        if (key != UserDataKeys.Works)
            RequireRoom(db, playerId, key, value);
        if (db.Run($"UPDATE user_data SET value = {value}, is_public = {isPublic} WHERE player_id = {playerId} AND key = {key}") == 0)
            db.Run($"INSERT INTO user_data (player_id, key, is_public, value) VALUES ({playerId}, {key}, {isPublic}, {value})");
        Count(db, playerId, key, madeOn, isRemoved: false);
    }

    // octet_length reads the size from the row's header, where length would read megabytes of values for each key written.
    static void RequireRoom(Sql db, string playerId, string key, string value)
    {
        var (others, keys, isHeld) = db.First(
            $"""
            SELECT coalesce(sum(octet_length(value)) FILTER (WHERE key <> {key}), 0), count(*), coalesce(max(key = {key}), 0)
            FROM user_data WHERE player_id = {playerId} AND key <> {UserDataKeys.Works}
            """,
            row => (row.GetInt64(0), row.GetInt64(1), row.GetBoolean(2)));
        if (others + Encoding.UTF8.GetByteCount(value) > MaxBytesPerPlayer)
            throw new Refusal(ErrorCode.StorageFull, $"A player may keep {MaxBytesPerPlayer / Check.MaxValueBytes} MB of data at most.");
        if (!isHeld && keys >= MaxKeysPerPlayer)
            throw new Refusal(ErrorCode.StorageFull, $"A player may keep {MaxKeysPerPlayer} keys at most.");
    }

    static void Count(Sql db, string playerId, string key, long madeOn, bool isRemoved) => db.Run(
        $"""
        INSERT INTO record_versions (player_id, key, version, removed)
        VALUES ({playerId}, {key},
            max(coalesce((SELECT version FROM forgotten_versions WHERE player_id = {playerId}), 0), {madeOn}) + 1,
            CASE WHEN {isRemoved} THEN coalesce((SELECT max(removed) FROM record_versions WHERE player_id = {playerId}), 0) + 1 END)
        ON CONFLICT DO UPDATE SET version = max(version, {madeOn}) + 1, removed = excluded.removed
        """);

    /// <summary>Forgets the removals beyond the latest few. Once after a write's removals, which may go past them for a while.</summary>
    public static void ForgetOldRemovals(Sql db, string playerId)
    {
        var newestForgotten = db.First(
            $"""
            SELECT removed FROM record_versions WHERE player_id = {playerId} AND removed IS NOT NULL
            ORDER BY removed DESC LIMIT 1 OFFSET {MaxRemovedPerPlayer}
            """,
            row => (long?)row.GetInt64(0));
        if (newestForgotten is null)
            return;
        db.Run($"""
            INSERT INTO forgotten_versions (player_id, version)
            SELECT {playerId}, max(version) FROM record_versions WHERE player_id = {playerId} AND removed <= {newestForgotten}
            ON CONFLICT DO UPDATE SET version = max(version, excluded.version)
            """);
        db.Run($"DELETE FROM record_versions WHERE player_id = {playerId} AND removed <= {newestForgotten}");
    }
}
