using System.Collections.Concurrent;

namespace Nubo.Server.Chat;

/// <summary>Wakes a channel's subscribers when there is something new to read; the messages themselves come from the database.</summary>
sealed class ChatSignals
{
    readonly ConcurrentDictionary<string, TaskCompletionSource> waiting = [];

    /// <summary>Ask before reading, so that a message that arrives during the read is not missed.</summary>
    public Task NextMessage(string? familyId) =>
        waiting.GetOrAdd(familyId ?? "", _ => new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    public void Announce(string? familyId)
    {
        if (waiting.TryRemove(familyId ?? "", out var signal))
            signal.SetResult();
    }
}
