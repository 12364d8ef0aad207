using System.Text;

namespace Nubo.Server.PlayerData;

static class UserDataStore
{
    const int MaxKeysPerPlayer = 200;

    // Ten times the largest value: years of a family's records, and not a disk filled by made-up accounts.
    const long MaxBytesPerPlayer = 10L * Check.MaxValueBytes;

    public static List<string> KeysOf(Sql db, string playerId) => db.Texts($"SELECT key FROM user_data WHERE player_id = {playerId}");

    public static UserDataRecord? Get(Sql db, string playerId, string key) => db.First(
        $"""
        SELECT value, is_public, coalesce((SELECT version FROM record_versions v WHERE v.player_id = d.player_id AND v.key = d.key), 0)
        FROM user_data d WHERE player_id = {playerId} AND key = {key}
        """,
        row => new UserDataRecord(
            row.GetString(0), row.GetBoolean(1) ? UserDataPermission.Public : UserDataPermission.Private, row.GetInt64(2)));

    /// <summary>The number of writes of the key so far, removals included.</summary>
    public static long VersionOf(Sql db, string playerId, string key) =>
        db.Number($"SELECT version FROM record_versions WHERE player_id = {playerId} AND key = {key}");

    /// <summary>Of the keys named, or of all that were ever written.</summary>
    public static Dictionary<string, long> VersionsOf(Sql db, string playerId, IReadOnlyList<string>? keys) => keys is null
        ? db.All($"SELECT key, version FROM record_versions WHERE player_id = {playerId}", row => (row.GetString(0), row.GetInt64(1)))
            .ToDictionary()
        : keys.Distinct().ToDictionary(key => key, key => VersionOf(db, playerId, key));

    /// <summary>A null value removes the key. Either way the key moves to the next version, or past <paramref name="madeOn"/>.</summary>
    public static void Set(Sql db, string playerId, string key, string? value, bool isPublic = true, long madeOn = 0)
    {
        if (value is null)
        {
            if (db.Run($"DELETE FROM user_data WHERE player_id = {playerId} AND key = {key}") > 0)
                Count(db, playerId, key, madeOn);
            return;
        }
        Check.Key(key);
        Check.Value(value);
        var others = db.Number(
            $"SELECT coalesce(sum(length(CAST(value AS BLOB))), 0) FROM user_data WHERE player_id = {playerId} AND key <> {key}");
        if (others + Encoding.UTF8.GetByteCount(value) > MaxBytesPerPlayer)
            throw new Refusal(ErrorCode.StorageFull, $"A player may keep {MaxBytesPerPlayer / Check.MaxValueBytes} MB of data at most.");
        if (db.Run($"UPDATE user_data SET value = {value}, is_public = {isPublic} WHERE player_id = {playerId} AND key = {key}") == 0)
        {
            if (db.Number($"SELECT count(*) FROM user_data WHERE player_id = {playerId}") >= MaxKeysPerPlayer)
                throw new Refusal(ErrorCode.StorageFull, $"A player may keep {MaxKeysPerPlayer} keys at most.");
            db.Run($"INSERT INTO user_data (player_id, key, is_public, value) VALUES ({playerId}, {key}, {isPublic}, {value})");
        }
        Count(db, playerId, key, madeOn);
    }

    static void Count(Sql db, string playerId, string key, long madeOn) => db.Run(
        $"""
        INSERT INTO record_versions (player_id, key, version) VALUES ({playerId}, {key}, {madeOn + 1})
        ON CONFLICT DO UPDATE SET version = max(version, {madeOn}) + 1
        """);
}
