using Nubo.Server.Accounts;

namespace Nubo.Server.Http;

/// <summary>A signed-in player's request inside its transaction. <c>PlayerId</c> comes from the token, never from a parameter.</summary>
sealed record Call(Sql Db, string PlayerId, DateTimeOffset Now)
{
    public bool IsOperator => Db.Any($"SELECT 1 FROM players WHERE id = {PlayerId} AND is_operator");

    public void RequireOperator()
    {
        if (!IsOperator)
            throw Refusal.NotAllowed("Only operators may do this.");
    }
}

/// <summary>Whoever sent a request. Each transaction begun here first checks their token, so a log-out takes effect at once.</summary>
sealed class Caller(HttpContext http, Database database, TimeProvider time)
{
    const string Scheme = "Bearer ";

    public string Address => http.Connection.RemoteIpAddress?.ToString() ?? "";

    public string ResetTicket => http.Request.Headers[Wire.ResetTicketHeader].ToString();

    public string Token =>
        http.Request.Headers.Authorization.ToString() is var header && header.StartsWith(Scheme, StringComparison.Ordinal)
            ? header[Scheme.Length..]
            : "";

    public string RequireSignIn() => Read(call => call.PlayerId);

    /// <summary>The player whose current sign-in the token is, or null. Only reads, and renews nothing.</summary>
    public string? SignedInPlayer => Token is [_, ..] token ? database.Read(db => Sessions.PlayerOf(db, token, time.GetUtcNow())) : null;

    public T Read<T>(Func<Call, T> read) => database.Read(db => read(Begin(db, Token, RenewLater)));

    /// <summary>Refused without a current sign-in before it queues for the writer, which every family shares.</summary>
    public Task<T> WriteAsync<T>(Func<Call, T> write)
    {
        var token = Token;
        if (SignedInPlayer is null)
            return Task.FromException<T>(Sessions.NotSignedIn);
        return database.WriteAsync(db => write(Begin(db, token, renewLater: null)));
    }

    public Task<EmptyResult> WriteAsync(Action<Call> write) => WriteAsync(call =>
    {
        write(call);
        return new EmptyResult();
    });

    /// <summary>
    /// As <see cref="WriteAsync{T}"/>, but a request id that was applied before gets its first reply instead. <paramref name="request"/>
    /// is what a repeat must match: the request, or a function's arguments.
    /// </summary>
    public Task<T> WriteOnceAsync<T>(object request, Func<Call, T> write)
    {
        var id = http.Request.Headers[Wire.RequestIdHeader].ToString();
        if (id.Length == 0)
            return WriteAsync(write);
        var applied = AppliedRequests.Of(id, request);
        return WriteAsync(call => applied.Once(call, write));
    }

    Call Begin(Sql db, string token, Action<Action<Sql>>? renewLater)
    {
        var now = time.GetUtcNow();
        return new(db, Sessions.RequirePlayer(db, token, now, renewLater), now);
    }

    // A read can't write, and needn't wait for the renewal: the session has most of its lifetime left.
    void RenewLater(Action<Sql> renew) => database.WriteAsync(renew).ContinueWith(
        renewal => renewal.Exception?.Handle(_ => true), CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
}
