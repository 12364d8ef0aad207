using System.Text;

namespace Nubo.Server.PlayerData;

static class UserDataStore
{
    const int MaxKeysPerPlayer = 200;

    // Ten times the largest value: years of a family's records, and not a disk filled by made-up accounts.
    const long MaxBytesPerPlayer = 10L * Check.MaxValueBytes;

    public static List<string> KeysOf(Sql db, string playerId) => db.Texts($"SELECT key FROM user_data WHERE player_id = {playerId}");

    public static UserDataRecord? Get(Sql db, string playerId, string key) => db.First(
        $"SELECT value, is_public FROM user_data WHERE player_id = {playerId} AND key = {key}",
        row => new UserDataRecord(row.GetString(0), row.GetBoolean(1) ? UserDataPermission.Public : UserDataPermission.Private));

    /// <summary>A null value removes the key.</summary>
    public static void Set(Sql db, string playerId, string key, string? value, bool isPublic = true)
    {
        if (value is null)
        {
            db.Run($"DELETE FROM user_data WHERE player_id = {playerId} AND key = {key}");
            return;
        }
        Check.Key(key);
        Check.Value(value);
        var others = db.Number(
            $"SELECT coalesce(sum(length(CAST(value AS BLOB))), 0) FROM user_data WHERE player_id = {playerId} AND key <> {key}");
        if (others + Encoding.UTF8.GetByteCount(value) > MaxBytesPerPlayer)
            throw new Refusal(ErrorCode.StorageFull, $"A player may keep {MaxBytesPerPlayer / Check.MaxValueBytes} MB of data at most.");
        if (db.Run($"UPDATE user_data SET value = {value}, is_public = {isPublic} WHERE player_id = {playerId} AND key = {key}") > 0)
            return;
        if (db.Number($"SELECT count(*) FROM user_data WHERE player_id = {playerId}") >= MaxKeysPerPlayer)
            throw new Refusal(ErrorCode.StorageFull, $"A player may keep {MaxKeysPerPlayer} keys at most.");
        db.Run($"INSERT INTO user_data (player_id, key, is_public, value) VALUES ({playerId}, {key}, {isPublic}, {value})");
    }
}
