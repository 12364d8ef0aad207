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

    readonly Throttle messages = new(MessagesPerMinute, TimeSpan.FromMinutes(1), time);
    readonly Occupancy subscriptions = new(SubscriptionsPerPlayer);

    public void TakeMessage(string playerId)
    {
        if (!messages.TryTake(playerId))
            throw new Refusal(ErrorCode.TooManyAttempts, "Too many messages in a row. Wait a minute before the next one.");
    }

    /// <summary>Counts a new subscription of the player until it is disposed of, or is null when they have as many as they may.</summary>
    public IDisposable? TryOpenSubscription(string playerId) =>
        subscriptions.TryEnter(playerId) ? new Held(() => subscriptions.Leave(playerId)) : null;

    sealed class Held(Action leave) : IDisposable
    {
        int left;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref left, 1) == 0)
                leave();
        }
    }
}
