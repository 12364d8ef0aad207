using System.Security.Authentication;

namespace Nubo.Testing;

/// <summary>A device's connection to the server, which a test can cut, break or hold up.</summary>
public sealed class TestNetwork() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    readonly List<Exchange> exchanges = [];
    Func<string, bool> isHeld = _ => false;
    TaskCompletionSource released = new();
    int waiting;

    public sealed record Exchange(string Path, string Request, string Reply);

    public bool IsOffline { get; set; }

    /// <summary>Requests fail as the real line fails them when this computer does not trust the server's certificate.</summary>
    public bool IsUntrusted { get; set; }

    /// <summary>Requests whose path this accepts fail as if there were no connection.</summary>
    public Func<string, bool> Drops { get; set; } = _ => false;

    /// <summary>Requests whose path this accepts reach the server, and then their reply is lost as if the connection had dropped.</summary>
    public Func<string, bool> LosesReplies { get; set; } = _ => false;

    /// <summary>Gives the text that the app gets in place of the server's reply, or null to leave it.</summary>
    public Func<Exchange, string?> Rewrites { get; set; } = _ => null;

    /// <summary>Every answered request so far.</summary>
    public IReadOnlyList<Exchange> Exchanges
    {
        get
        {
            lock (exchanges)
                return [.. exchanges];
        }
    }

    internal bool IsHoldingAny => Volatile.Read(ref waiting) > 0 && !released.Task.IsCompleted;

    /// <summary>Keeps requests whose path contains the text waiting, while time goes on, until <see cref="Release"/>.</summary>
    public void Hold(string pathPart = "/api/") => (released, isHeld) = (new(), path => path.Contains(pathPart));

    public void Release()
    {
        isHeld = _ => false;
        released.TrySetResult();
    }

    /// <summary>Lets the request that is being held go on, and holds the next.</summary>
    public void LetOnePass() => Interlocked.Exchange(ref released, new()).TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var path = request.RequestUri!.AbsolutePath;
        if (isHeld(path))
            await WaitForRelease(cancellation).ConfigureAwait(false);
        if (IsOffline || Drops(path) || !request.RequestUri.IsLoopback)
            throw new HttpRequestException("The test has cut the connection.");
        if (IsUntrusted)
        {
            throw new HttpRequestException(
                HttpRequestError.SecureConnectionError, "The SSL connection could not be established, see inner exception.",
                new AuthenticationException("The remote certificate is invalid because of errors in the certificate chain: UntrustedRoot"));
        }
        if (!path.StartsWith("/api/", StringComparison.Ordinal))
            return await base.SendAsync(request, cancellation).ConfigureAwait(false);

        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
        var response = await base.SendAsync(request, cancellation).ConfigureAwait(false);
        if (LosesReplies(path))
        {
            response.Dispose();
            throw new HttpRequestException("The test has cut the connection before the reply.");
        }
        var reply = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
        if (Rewrites(new(path, body, reply)) is { } rewritten)
            response.Content = new StringContent(reply = rewritten, response.Content.Headers.ContentType);
        lock (exchanges)
            exchanges.Add(new(path, body, reply));
        return response;
    }

    async Task WaitForRelease(CancellationToken cancellation)
    {
        Interlocked.Increment(ref waiting);
        try
        {
            await released.Task.WaitAsync(cancellation).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
    }
}
