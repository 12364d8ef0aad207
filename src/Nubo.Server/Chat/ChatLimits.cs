namespace Nubo.Server.Chat;

/// <summary>
/// What one account may take of the chat, so that its messages cannot fill the disk or drown the family's, and what it holds open
/// cannot crowd out other families.
/// </summary>
sealed class ChatLimits(TimeProvider time)
{
    /// <summary>A person who types fast sends a short reply every few seconds, with room for a burst of them.</summary>
    public const int MessagesPerMinute = 30;

    /// <summary>A few devices, each with the chat open, and room for connections that have dropped but not yet timed out.</summary>
    public const int SubscriptionsPerPlayer = 10;

    /// <summary>A few devices, each with the chat open and a message on its way, and room for connections that have dropped.</summary>
    public const int ConnectionsPerPlayer = 10;

    /// <summary>A family of ten behind one router, each on a few devices, or a few families in a house.</summary>
    public const int ConnectionsPerAddress = 50;

    /// <summary>
    /// A device that lost its connection tries again every few seconds. Each new one takes room on the server for a while, even when
    /// it is never used.
    /// </summary>
    public const int NewConnectionsPerMinute = 60;

    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    readonly Throttle messages = new(MessagesPerMinute, Minute, time);
    readonly Occupancy subscriptions = new(SubscriptionsPerPlayer);
    readonly Occupancy connectionsPerPlayer = new(ConnectionsPerPlayer);
    readonly Occupancy connectionsPerAddress = new(ConnectionsPerAddress);
    readonly Throttle newPerPlayer = new(NewConnectionsPerMinute, Minute, time);
    readonly Throttle newPerAddress = new(NewConnectionsPerMinute * ConnectionsPerAddress / ConnectionsPerPlayer, Minute, time);

    /// <summary>
    /// Counts a request to the hub until it is disposed of. A WebSocket or a long poll holds its connection for as long as the request
    /// lasts; a request that <paramref name="opens"/> a connection makes the hub keep it for a while, used or not.
    /// </summary>
    public IDisposable EnterHub(string playerId, string address, bool opens)
    {
        if (!connectionsPerPlayer.TryEnter(playerId))
            throw TooManyConnections();
        if (!connectionsPerAddress.TryEnter(address))
        {
            connectionsPerPlayer.Leave(playerId);
            throw TooManyConnections();
        }
        var held = new Held(() =>
        {
            connectionsPerPlayer.Leave(playerId);
            connectionsPerAddress.Leave(address);
        });
        if (opens && !(newPerPlayer.TryTake(playerId) && newPerAddress.TryTake(address)))
        {
            held.Dispose();
            throw TooManyConnections();
        }
        return held;
    }

    public void TakeMessage(string playerId)
    {
        if (!messages.TryTake(playerId))
            throw new Refusal(ErrorCode.TooManyAttempts, "Too many messages in a row. Wait a minute before the next one.");
    }

    /// <summary>Counts a new subscription of the player until it is disposed of, or is null when they have as many as they may.</summary>
    public IDisposable? TryOpenSubscription(string playerId) => subscriptions.TryHold(playerId);

    static Refusal TooManyConnections() => new(ErrorCode.TooManyAttempts, "Too many chat connections. Close one, or try again later.");
}
