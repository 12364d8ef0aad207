using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;

namespace Nubo.Server.Http;

/// <summary>Where features map their requests. Reads bodies, finds the caller and turns refusals into replies, the same for all.</summary>
sealed class Api(IEndpointRouteBuilder routes, Database database, TimeProvider time)
{
    /// <summary>Room for a 1 MB value in which every character is escaped.</summary>
    public const int MaxBodyBytes = 8 * 1024 * 1024;

    /// <summary>
    /// Room for what a request without a sign-in holds: names, a password of 1,000 characters, or a provider's token of a few kilobytes.
    /// A body is read whole before it is checked, so a stranger's parallel requests would otherwise hold megabytes each.
    /// </summary>
    public const int MaxStrangersBodyBytes = 64 * 1024;

    /// <summary>
    /// Bodies and replies over <see cref="MaxStrangersBodyBytes"/> that one account may have in flight at once, each held whole: a
    /// parent's home reads the records of every member of the family at once, and a device or two more load theirs. An outbox sends
    /// one write at a time, and one that is refused goes again.
    /// </summary>
    public const int LargePerPlayer = 12;

    /// <summary>The devices of a family or two behind one router, loading or saving long records at once.</summary>
    public const int LargePerAddress = 30;

    readonly Occupancy largePerPlayer = new(LargePerPlayer);
    readonly Occupancy largePerAddress = new(LargePerAddress);

    public IEndpointRouteBuilder Routes => routes;

    public Caller CallerOf(HttpContext http) => new(http, database, time);

    /// <summary>Maps a request that runs its own transactions, because it needs no sign-in or has slow work to do outside them.</summary>
    public void Handle<TRequest, TReply>(Func<Caller, TRequest, Task<TReply>> handle) where TRequest : IRequest<TReply> =>
        routes.MapPost(Wire.PathOf(typeof(TRequest)), async http =>
        {
            var caller = CallerOf(http);
            var room = RoomForBody(http, caller);
            try
            {
                var reply = Serialize(await handle(caller, await ReadBodyAsync<TRequest>(http)));

                // A reply is held until the caller has read it, however slowly, so a large one takes room as a large body does.
                if (reply.Length > MaxStrangersBodyBytes && room is null && caller.SignedInPlayer is { } playerId)
                    room = HoldLarge(playerId, caller.Address);
                await SendAsync(http, reply);
            }
            finally
            {
                room?.Dispose();
            }
        });

    public void Read<TRequest, TReply>(Func<Call, TRequest, TReply> read) where TRequest : IRequest<TReply> =>
        Handle<TRequest, TReply>((caller, request) => Task.FromResult(caller.Read(call => read(call, request))));

    /// <summary>Maps a write that is applied once per request id, see <see cref="Wire.RequestIdHeader"/>.</summary>
    public void Write<TRequest, TReply>(Func<Call, TRequest, TReply> write) where TRequest : IRequest<TReply> =>
        Handle<TRequest, TReply>((caller, request) => caller.WriteOnceAsync(request, call => write(call, request)));

    public void Write<TRequest>(Action<Call, TRequest> write) where TRequest : IRequest<EmptyResult> =>
        Write<TRequest, EmptyResult>((call, request) =>
        {
            write(call, request);
            return new EmptyResult();
        });

    /// <summary>
    /// Before the body is read, which happens whole: a caller who is not signed in may send a small one, and one who is a few large ones
    /// at once, so that parallel requests cannot fill the memory that every family shares. Holds the room for a large one until disposed.
    /// </summary>
    public IDisposable? RoomForBody(HttpContext http, Caller caller)
    {
        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is not { IsReadOnly: false } size)
            return null;
        size.MaxRequestBodySize = MaxStrangersBodyBytes;
        if (http.Request.ContentLength <= MaxStrangersBodyBytes || caller.SignedInPlayer is not { } playerId)
            return null;
        var room = HoldLarge(playerId, caller.Address);
        size.MaxRequestBodySize = MaxBodyBytes;
        return room;
    }

    IDisposable HoldLarge(string playerId, string address)
    {
        if (largePerPlayer.TryHold(playerId) is not { } forPlayer)
            throw TooManyLarge();
        if (largePerAddress.TryHold(address) is not { } forAddress)
        {
            forPlayer.Dispose();
            throw TooManyLarge();
        }
        return new Held(() =>
        {
            forPlayer.Dispose();
            forAddress.Dispose();
        });

        static Refusal TooManyLarge() => new(ErrorCode.TooManyAttempts, "Too many large requests at once. Try again shortly.");
    }

    public static Task ReplyAsync<T>(HttpContext http, T reply) => SendAsync(http, Serialize(reply));

    static byte[] Serialize<T>(T reply) => JsonSerializer.SerializeToUtf8Bytes(reply, Wire.Json);

    static async Task SendAsync(HttpContext http, byte[] body)
    {
        http.Response.ContentType = "application/json; charset=utf-8";
        http.Response.ContentLength = body.Length;
        await http.Response.Body.WriteAsync(body);
    }

    /// <summary>The outermost middleware: whatever goes wrong, the caller gets an <see cref="ApiError"/>.</summary>
    public static RequestDelegate ReportErrors(RequestDelegate next, ILogger log) => async http =>
    {
        try
        {
            await next(http);
        }
        catch (Exception failure) when (!http.Response.HasStarted && !http.RequestAborted.IsCancellationRequested)
        {
            var refusal = AsRefusal(failure);
            if (refusal is null)
                log.LogError(failure, "{Request} failed", http.GetEndpoint()?.DisplayName);
            refusal ??= new(ErrorCode.ServiceUnavailable, "The server could not complete the request.");
            http.Response.StatusCode = refusal.Status;
            await ReplyAsync(http, new ApiError(refusal.Code, refusal.Message));
        }
    };

    /// <summary>Names only the place of the fault: the text there might be a password.</summary>
    public static Refusal Malformed(JsonException failure) =>
        Refusal.Invalid($"The JSON is malformed, or lacks a required member, at {failure.Path ?? "$"}.");

    static Refusal? AsRefusal(Exception failure) => failure switch
    {
        Refusal refusal => refusal,
        BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge } =>
            new(ErrorCode.RequestTooLarge, "The request is too large."),
        BadHttpRequestException => Refusal.Invalid("The request's body could not be read."),
        _ => null,
    };

    static async ValueTask<T> ReadBodyAsync<T>(HttpContext http)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(http.Request.BodyReader, Wire.Json)
                ?? throw Refusal.Invalid("The body must be a JSON object.");
        }
        catch (JsonException failure)
        {
            throw Malformed(failure);
        }
    }
}
