using System.Collections.Concurrent;

namespace Nubo.Server.Chat;

/// <summary>
/// Wakes a channel's subscribers when there is something new to read; the messages themselves come from the database. Also counts
/// each player's open subscriptions, each of which holds a connection and a reader.
/// </summary>
sealed class ChatSignals
{
    /// <summary>A few devices, each with the chat open, and room for connections that have dropped but not yet timed out.</summary>
    public const int MaxSubscriptionsPerPlayer = 10;

    readonly ConcurrentDictionary<string, TaskCompletionSource> waiting = [];
    readonly Dictionary<string, int> subscriptions = [];

    /// <summary>Ask before reading, so that a message that arrives during the read is not missed.</summary>
    public Task NextMessage(string? familyId) =>
        waiting.GetOrAdd(familyId ?? "", _ => new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    public void Announce(string? familyId)
    {
        if (waiting.TryRemove(familyId ?? "", out var signal))
            signal.SetResult();
    }

    /// <summary>Counts a new subscription of the player, unless they have as many open as they may. Pair it with <see cref="Close"/>.</summary>
    public bool TryOpen(string playerId)
    {
        lock (subscriptions)
        {
            var open = subscriptions.GetValueOrDefault(playerId);
            if (open >= MaxSubscriptionsPerPlayer)
                return false;
            subscriptions[playerId] = open + 1;
            return true;
        }
    }

    public void Close(string playerId)
    {
        lock (subscriptions)
        {
            if (subscriptions.GetValueOrDefault(playerId) <= 1)
                subscriptions.Remove(playerId);
            else
                subscriptions[playerId]--;
        }
    }
}
