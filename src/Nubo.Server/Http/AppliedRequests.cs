using System.Text.Json;

namespace Nubo.Server.Http;

/// <summary>
/// The writes that were applied, by the id their client gave them, so that a client that never saw the answer may send again. An id
/// is kept for <see cref="Wire.RequestIdDays"/> days: a client sends again at its next chance, and a device put away for the
/// holidays still finds its id there.
/// </summary>
static class AppliedRequests
{
    const int MaxIdLength = 100;

    /// <summary>Runs inside the write's own transaction, so that the write and its record of having been applied go together.</summary>
    public static T Once<T>(Call call, string id, Func<Call, T> write)
    {
        if (id.Length > MaxIdLength)
            throw Refusal.Invalid($"A request id has {MaxIdLength} characters at most.");
        // An id that a client gave to writes of two kinds answers each kind apart, rather than with a reply of the other.
        id = $"{typeof(T).Name}:{id}";
        if (call.Db.Text($"SELECT reply FROM applied_requests WHERE player_id = {call.PlayerId} AND request_id = {id}") is { } first)
            return JsonSerializer.Deserialize<T>(first, Wire.Json)!;

        var reply = write(call);
        call.Db.Run(
            $"""
            INSERT INTO applied_requests (player_id, request_id, applied, reply)
            VALUES ({call.PlayerId}, {id}, {call.Now}, {JsonSerializer.Serialize(reply, Wire.Json)})
            """);
        call.Db.Run($"DELETE FROM applied_requests WHERE applied < {call.Now.AddDays(-Wire.RequestIdDays)}");
        return reply;
    }
}
