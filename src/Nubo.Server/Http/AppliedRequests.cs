using System.Security.Cryptography;
using System.Text.Json;

namespace Nubo.Server.Http;

/// <summary>
/// The writes that were applied, by the id their client gave them, so that a client that never saw the answer may send again. An id
/// is kept for <see cref="Wire.RequestIdDays"/> days: a client sends again at its next chance, and a device put away for the
/// holidays still finds its id there. An id belongs to the kind of request it came with, and only the same request under it gets the
/// first answer, the way idempotency keys of payments work.
/// </summary>
static class AppliedRequests
{
    const int MaxIdLength = 100;

    // A player's latest, whatever their age. An outbox sends one write at a time and sends again only those whose answer it has not
    // put on disk: at most the answers of one frame, which for a long money book are about as many as the keys a player may hold.
    // Five times that leaves room for several devices and for every write of a record set sent again.
    const int MaxPerPlayer = 1000;

    /// <summary>Checks the id and hashes the request, off the writer's thread, which every family shares.</summary>
    public static AppliedRequest Of(string id, object request)
    {
        if (id.Length > MaxIdLength)
            throw Refusal.Invalid($"A request id has {MaxIdLength} characters at most.");
        var hash = SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(request, request.GetType(), Wire.Json));
        return new(id, $"{request.GetType().Name}:{id}", Convert.ToHexString(hash));
    }

    /// <summary>Runs inside the write's own transaction, so that the write and its record of having been applied go together.</summary>
    public static T Once<T>(this AppliedRequest request, Call call, Func<Call, T> write)
    {
        // Ids applied before requests were hashed went by the kind of reply alone.
        var older = $"{typeof(T).Name}:{request.Id}";
        var (first, hash) = call.Db.First(
            $"""
            SELECT reply, request_hash FROM applied_requests
            WHERE player_id = {call.PlayerId} AND (request_id = {request.Key} OR (request_id = {older} AND request_hash IS NULL))
            ORDER BY request_hash IS NULL LIMIT 1
            """,
            row => ((string?)row.GetString(0), row.GetOptionalString(1)));
        if (first is not null)
        {
            return hash is null || hash == request.Hash
                ? JsonSerializer.Deserialize<T>(first, Wire.Json)!
                : throw Refusal.Invalid("That request id came with another request. Send a request again as it was, or give it a new id.");
        }

        var reply = write(call);
        call.Db.Run(
            $"""
            INSERT INTO applied_requests (player_id, request_id, request_hash, applied, reply)
            VALUES ({call.PlayerId}, {request.Key}, {request.Hash}, {call.Now}, {JsonSerializer.Serialize(reply, Wire.Json)})
            """);
        call.Db.Run($"DELETE FROM applied_requests WHERE applied < {call.Now.AddDays(-Wire.RequestIdDays)}");
        call.Db.Run(
            $"""
            DELETE FROM applied_requests WHERE player_id = {call.PlayerId} AND rowid <= (
                SELECT rowid FROM applied_requests WHERE player_id = {call.PlayerId} ORDER BY rowid DESC LIMIT 1 OFFSET {MaxPerPlayer})
            """);
        return reply;
    }
}

/// <summary>A write's id, the key it is kept under (its kind and the id) and the hash of the request.</summary>
sealed record AppliedRequest(string Id, string Key, string Hash);
