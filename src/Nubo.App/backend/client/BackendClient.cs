namespace Nubo.App;

/// <summary>
/// The line to the backend. Requests leave one after another, because records are overwritten whole.
/// </summary>
/// <remarks>
/// Every request gets exactly one callback, on the main thread, in the order of sending, however it ends:
/// <list type="bullet">
/// <item>answered: its success or its refusal;</item>
/// <item>no connection, a time-out, a reply that never came or could not be read, a fault of the server:
/// <see cref="ErrorCode.ServiceUnavailable"/>;</item>
/// <item>sent by a player who has logged out since, or in the name of a sign-in that the server has ended: <see cref="Dropped"/>,
/// also for a success, since its records must not reach whoever comes next.</item>
/// </list>
/// Writes of records, statistics and stars go through the <see cref="Outbox"/>, which keeps the same rule.
/// </remarks>
public sealed partial class BackendClient
{
    public const string TitleId = "nubo";

    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);
    static readonly TimeSpan QuitTimeout = TimeSpan.FromSeconds(3);
    static readonly PerGame<BackendClient> current = new(() => new(isTheApps: true));

    readonly Game game = Game.Current;
    readonly Task<Uri> server = NuboApp.Server;
    readonly Queue<Action> undelivered = [];
    Task lastExchange = Task.CompletedTask;
    string? endedToken;

    /// <summary>A line of its own, whose writes go straight out: only the app's own line keeps an outbox on disk.</summary>
    public BackendClient()
        : this(isTheApps: false)
    {
    }

    BackendClient(bool isTheApps) => Outbox = new(this, isDurable: isTheApps);

    public static BackendClient Current => current.Value;

    /// <summary>The answer to a request whose sender has left: nobody is to be told anything, but a loading circle may end.</summary>
    public static readonly ApiError Dropped = new(ErrorCode.NotSignedIn, "Whoever sent this has signed out since.");

    /// <summary>
    /// The answer when this computer refused the server's certificate. It counts as no connection, so that writes wait for the
    /// computer to trust the server, but no reconnecting mends it.
    /// </summary>
    public static readonly ApiError UntrustedServer =
        new(ErrorCode.ServiceUnavailable, "This computer does not trust the server's certificate.");

    /// <summary>The answer to a write of the outbox that stayed back, so as not to overtake an earlier one that did not go through.</summary>
    internal static readonly ApiError NotSent = new(ErrorCode.ServiceUnavailable, "An earlier change is still waiting to be sent.");

    /// <summary>Where writes of records, statistics and stars go, so that none is lost or applied twice.</summary>
    public Outbox Outbox { get; }

    /// <summary>The bearer token of the present sign-in. It lives in memory only.</summary>
    public string? Token { get; private set; }

    /// <summary>The signed-in player.</summary>
    public EntityKey? Entity { get; private set; }

    /// <summary>Came with the latest recovery mail; a password reset sends it in <see cref="Wire.ResetTicketHeader"/>.</summary>
    public string? ResetTicket { get; private set; }

    public bool IsSignedIn => Token is not null;

    /// <summary>Queues a request in the name of whoever is signed in now; a write that the outbox takes goes through it.</summary>
    public void Send<TReply>(IRequest<TReply> request, Action<TReply>? onSuccess, Action<ApiError> onError) where TReply : class
    {
        if (Outbox.Takes(request))
            Outbox.Send(request, onSuccess, onError);
        else
            Send(() => request, null, onSuccess, onError);
    }

    /// <summary>
    /// Queues a request that depends on the replies before it. <paramref name="build"/> runs when its turn comes and
    /// <paramref name="received"/> before the next turn, both off the main thread.
    /// </summary>
    public void Send<TReply>(Func<IRequest<TReply>> build, Action<TReply>? received, Action<TReply>? onSuccess, Action<ApiError> onError)
        where TReply : class
    {
        // Between the end of a sign-in and the next one, the screens still standing may send in its name.
        var (sender, inNameOf) = (Entity, Token ?? endedToken);
        IRequest<TReply>? built = null;
        Enqueue(Token, () => built = build(), reply =>
        {
            // A read of the player's own records tells the outbox which versions they are at.
            if (built is GetUserDataRequest read && reply is GetUserDataResult records && sender is not null)
                Outbox.LearnRead(sender, read, records);
            received?.Invoke(reply);
        }, reply =>
        {
            var senderHasLeft = sender is not null && sender != Entity;
            if (senderHasLeft && reply is not LoginResult)
            {
                onError(Dropped);
                return;
            }
            Remember(reply);
            onSuccess?.Invoke(reply);
        }, (_, error) =>
        {
            onError(IsEndOf(inNameOf, error) ? Dropped : error);
        });
    }

    /// <summary>
    /// Queues a write of the outbox under its request id. <paramref name="build"/> may decline to send, which ends it as not sent;
    /// <paramref name="exchanged"/> runs off the main thread before the next turn, and <paramref name="settled"/> always runs.
    /// </summary>
    internal void SendWrite<TReply>(
        string requestId,
        EntityKey owner,
        Func<IRequest?> build,
        Action<IRequest, TReply?, ApiError?> exchanged,
        Action<TReply?, ApiError?> settled)
        where TReply : class
    {
        var inNameOf = Token ?? endedToken;
        Enqueue<TReply>(Entity == owner ? Token : null, () => (IRequest<TReply>?)build(), requestId, exchanged, reply => settled(reply, null),
            (_, error) =>
            {
                IsEndOf(inNameOf, error);
                settled(null, error);
            });
    }

    /// <summary>Tries a sign-in without taking it up: the present one stays, and the new one is revoked at once.</summary>
    public void Probe(IRequest<LoginResult> request, Action onAccepted, Action<ApiError> onError) =>
        Enqueue(null, () => request, null, signIn =>
        {
            Revoke(signIn.Token);
            onAccepted();
        }, onError);

    /// <summary>Forgets the sign-in at once, and revokes it after whatever is still queued in its name.</summary>
    public void SignOut()
    {
        if (Token is { } token)
            Revoke(token);
        (Token, Entity) = (null, null);
    }

    /// <summary>Blocks for a moment, so that quitting doesn't lose what is still queued.</summary>
    public void WaitForUnsent() => lastExchange.Wait(QuitTimeout);

    void Revoke(string token) =>
        Enqueue(token, () => new LogoutRequest(), null, null, error => Log.Info($"The sign-in could not be revoked: {error.Name}"));

    void Enqueue<TReply>(
        string? token, Func<IRequest<TReply>> build, Action<TReply>? received, Action<TReply>? onSuccess, Action<ApiError> onError)
        where TReply : class =>
        Enqueue(token, build, received, onSuccess, (_, error) => onError(error));

    void Enqueue<TReply>(
        string? token,
        Func<IRequest<TReply>> build,
        Action<TReply>? received,
        Action<TReply>? onSuccess,
        Action<IRequest<TReply>?, ApiError> onError)
        where TReply : class =>
        Enqueue(token, build, null, (_, reply, _) =>
        {
            if (reply is not null)
                received?.Invoke(reply);
        }, onSuccess, onError);

    void Enqueue<TReply>(
        string? token,
        Func<IRequest<TReply>?> build,
        string? requestId,
        Action<IRequest, TReply?, ApiError?> exchanged,
        Action<TReply>? onSuccess,
        Action<IRequest<TReply>?, ApiError> onError)
        where TReply : class
    {
        var (previous, ticket) = (lastExchange, ResetTicket);
        IRequest<TReply>? request = null;
        TReply? reply = null;
        ApiError? error = null;
        lastExchange = Task.Run(async () =>
        {
            await previous;
            request = build();
            if (request is null)
            {
                error = NotSent;
                return;
            }
            (reply, error) = await Exchange(request, token, ticket, requestId);
            exchanged(request, reply, error);
        });

        undelivered.Enqueue(Deliver);
        game.Await(lastExchange, DeliverNext);

        void Deliver()
        {
            if (reply is null)
                onError(request, error!);
            else
                onSuccess?.Invoke(reply);
        }
    }

    // Exchanges end in order but may be reported out of order, so each report stands for the oldest one.
    void DeliverNext() => undelivered.Dequeue()();

    void Remember(object reply)
    {
        if (reply is LoginResult signIn)
        {
            SignOut();
            (Token, Entity) = (signIn.Token, signIn.EntityToken.Entity);
            Outbox.SignedIn(signIn.EntityToken.Entity);
        }
        else if (reply is SendAccountRecoveryEmailResult recovery)
        {
            ResetTicket = recovery.Ticket;
        }
    }
}
