using System.Runtime.CompilerServices;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using Nubo.Server.Accounts;
using Nubo.Server.Families;

namespace Nubo.Server.Chat;

/// <summary>
/// Family chat, as <see cref="ChatProtocol"/> describes it. A subscription is a cursor over the stored messages, so history and live
/// messages are one sequence, and every read checks again that the reader is still signed in and still a member.
/// </summary>
sealed class ChatHub(Database database, ChatSignals signals, ChatLimits limits, TimeProvider time, ILogger<ChatHub> log) : Hub
{
    const int MaxBatch = 100;

    /// <summary>
    /// The messages that a channel keeps, the oldest going first. The app shows the latest 100, and a thousand are weeks of a family's
    /// talk. Each holds at most 2,000 characters of 3 bytes, so that a family's chat takes 6.5 MB at most, less than a player's data.
    /// </summary>
    public const int MaxKept = 1000;

    public static void Map(WebApplication app, Api api)
    {
        var limits = app.Services.GetRequiredService<ChatLimits>();
        app.UseWhen(http => http.Request.Path.StartsWithSegments(ChatProtocol.Path), chat => chat.Use(next => async http =>
        {
            var caller = api.CallerOf(http);
            // A connection is opened by a negotiation, or by a WebSocket that skips it; every later request names its id.
            using var held = limits.EnterHub(caller.RequireSignIn(), caller.Address, opens: !http.Request.Query.ContainsKey("id"));
            await next(http);
        }));
        app.MapHub<ChatHub>(ChatProtocol.Path);
    }

    public async IAsyncEnumerable<ChatBatch> Subscribe(
        string channel, long afterId, int historyCount, [EnumeratorCancellation] CancellationToken cancellation)
    {
        var caller = NewCaller();
        var (playerId, familyId) = Read(caller, call => (call.PlayerId, Enter(call, channel)));
        using var subscription = limits.TryOpenSubscription(playerId)
            ?? throw ForCaller(new Refusal(ErrorCode.TooManyAttempts, "This account has too many chats open. Close one first."));
        if (afterId <= 0)
            afterId = Read(caller, call => IdBeforeHistory(call.Db, familyId, Math.Clamp(historyCount, 0, MaxBatch)));

        for (var isHistory = true; ; isHistory = false)
        {
            var nextMessage = signals.NextMessage(familyId);
            var messages = Read(caller, call => Enter(call, channel) == familyId
                ? MessagesAfter(call.Db, familyId, afterId)
                : throw Refusal.NotAllowed("The family has been deleted."));
            if (isHistory || messages.Count > 0)
                yield return new(messages);
            afterId = messages.LastOrDefault()?.Id ?? afterId;
            if (messages.Count < MaxBatch)
                await nextMessage.WaitAsync(cancellation);
        }
    }

    public async Task<long> Publish(string channel, string payload)
    {
        try
        {
            var (familyId, id) = await NewCaller().WriteAsync(call =>
            {
                var familyId = Enter(call, channel);
                var text = familyId is null ? CheckLength(payload) : Stamp(call, payload);
                limits.TakeMessage(call.PlayerId);
                var id = call.Db.Number($"INSERT INTO chat_messages (family_id, payload) VALUES ({familyId}, {text}) RETURNING id");
                call.Db.Run($"""
                    DELETE FROM chat_messages WHERE family_id IS {familyId} AND id <= (
                        SELECT id FROM chat_messages WHERE family_id IS {familyId} ORDER BY id DESC LIMIT 1 OFFSET {MaxKept})
                    """);
                return (familyId, id);
            });
            signals.Announce(familyId);
            return id;
        }
        catch (Exception failure)
        {
            throw ForCaller(failure);
        }
    }

    /// <summary>The id of the channel's family, or null for the test channel.</summary>
    static string? Enter(Call call, string? channel)
    {
        if (channel != ChatProtocol.TestChannel)
            return Family.Named(call.Db, channel ?? "").RequireMember(call).Id;
        call.RequireOperator();
        return null;
    }

    static long IdBeforeHistory(Sql db, string? familyId, int count) =>
        db.Number($"SELECT id FROM chat_messages WHERE family_id IS {familyId} ORDER BY id DESC LIMIT 1 OFFSET {count}");

    static List<ChatMessage> MessagesAfter(Sql db, string? familyId, long afterId) => db.All(
        $"SELECT id, payload FROM chat_messages WHERE family_id IS {familyId} AND id > {afterId} ORDER BY id LIMIT {MaxBatch}",
        row => new ChatMessage(row.GetInt64(0), row.GetString(1)));

    static string Stamp(Call call, string? payload)
    {
        try
        {
            var message = Check.Lines(
                JsonSerializer.Deserialize<Draft>(payload ?? "null", JsonSerializerOptions.Web)?.Message, 1, ChatProtocol.MaxMessageLength,
                "A message");
            var username = Players.DisplayNameOf(call.Db, call.PlayerId);
            return JsonSerializer.Serialize(new { playfabID = call.PlayerId, username, message }, Wire.Json);
        }
        catch (JsonException failure)
        {
            throw Api.Malformed(failure);
        }
    }

    // The test channel passes its payloads on as they are.
    static string CheckLength(string? text) => text is { Length: > 0 and <= ChatProtocol.MaxMessageLength }
        ? text
        : throw Refusal.Invalid($"A message needs 1 to {ChatProtocol.MaxMessageLength} characters.");

    Caller NewCaller() => new(Context.GetHttpContext()!, database, time);

    T Read<T>(Caller caller, Func<Call, T> read)
    {
        try
        {
            return caller.Read(read);
        }
        catch (Exception failure)
        {
            throw ForCaller(failure);
        }
    }

    HubException ForCaller(Exception failure)
    {
        if (failure is Refusal refusal)
            return new($"{refusal.Code}: {refusal.Message}");
        log.LogError(failure, "Chat failed");
        return new(nameof(ErrorCode.ServiceUnavailable));
    }

    sealed record Draft(string? Message);
}
