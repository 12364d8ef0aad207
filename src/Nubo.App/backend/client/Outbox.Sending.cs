using System.Text.Json;

namespace Nubo.App;

public sealed partial class Outbox
{
    // The writes that nothing else waits for and that may go again as they were.
    static readonly Dictionary<string, Action<Outbox, Entry, Round>> Kinds = new()
    {
        [nameof(UpdateUserDataRequest)] = Post<UpdateUserDataRequest, EmptyResult>,
        [nameof(UpdatePlayerStatisticsRequest)] = Post<UpdatePlayerStatisticsRequest, EmptyResult>,
        [nameof(AddPlayerScoreRequest)] = Post<AddPlayerScoreRequest, AddPlayerScoreResult>,
        [nameof(AddUserVirtualCurrencyRequest)] = Post<AddUserVirtualCurrencyRequest, ModifyUserVirtualCurrencyResult>,
        [nameof(SubtractUserVirtualCurrencyRequest)] = Post<SubtractUserVirtualCurrencyRequest, ModifyUserVirtualCurrencyResult>,
    };

    // The last one set first; a key that none names keeps the app's own write.
    readonly List<(Func<string, bool> Keys, Func<string?, string?, string?, string?> Merge)> mergers = [];

    // The last one set first; a key that none names holds no claim.
    readonly List<(Func<string, bool> Keys, Func<string?, string, bool> Holds)> claims = [];

    // What the server holds of the player's records as far as this device knows, kept up to date off the main thread.
    readonly Dictionary<string, string?> knownTexts = [];

    // How often a read has brought a copy of a key other than the one known here: another device's, or the first since the start.
    readonly Dictionary<string, int> readChanges = [];

    // The writes that stayed back behind one being merged: they go again after it, and are answered once applied.
    readonly List<Entry> heldByMerge = [];

    // Writes of two rounds can both be refused: nothing goes out again before the last of their merges.
    int merges;

    // Told apart by reference: every empty result is equal to every other.
    static readonly EmptyResult alreadyHeld = new();

    /// <summary>
    /// Whether <paramref name="reply"/> answers a record write that a merge left with nothing to add, because the server held all of it
    /// already; it was not sent. To most callers it is a success; one that claims something once learns that it was claimed elsewhere.
    /// </summary>
    public static bool IsAlreadyHeld(object reply) => ReferenceEquals(reply, alreadyHeld);

    static void Post<TRequest, TReply>(Outbox outbox, Entry entry, Round round) where TRequest : IRequest<TReply> where TReply : class =>
        outbox.line.SendWrite<TReply>(entry.Id, entry.Owner, () =>
            {
                if (round.HasStalled)
                    return null;
                var write = outbox.Versioned(entry, entry.Read<TRequest>());
                outbox.NoteHeldClaim(entry, write);
                return write;
            },
            (request, reply, error) =>
            {
                if (reply is not null)
                    outbox.LearnWritten(request);
                else if (IsKept(error!) || error!.Code == ErrorCode.RecordChanged)
                    round.HasStalled = true;
            },
            (reply, error) => outbox.Settle(entry, reply, error));

    void Settle(Entry entry, object? reply, ApiError? error)
    {
        entry.IsSending = false;
        if (error?.Code == ErrorCode.RecordChanged && entry.Kind == nameof(UpdateUserDataRequest))
        {
            ReadAndMerge(entry);
            return;
        }
        if (isMerging && error == BackendClient.NotSent)
        {
            heldByMerge.Add(entry);
            return;
        }
        if (error is not null && IsKept(error))
        {
            Answer(entry, null, error);
            return;
        }
        if (error is not null)
            Log.Warning($"{entry.Kind} was refused and is dropped: {error.Name}");
        var at = stored.Entries.IndexOf(entry);
        if (reply is not null && entry.Claim is { } claim && !entry.IsHeld && at >= 0)
        {
            // The claim is the player's: its pays take the write's place in one store, so that however the answer comes, they go once.
            stored.Entries.RemoveAt(at);
            stored.Entries.InsertRange(at, claim.Pays.Select((pay, part) => PayOf(entry, pay, PayoutReason.Claim(claim.Name, part))));
            Store();
        }
        else
        {
            if (reply is not null && entry.IsHeld)
                Log.Info($"The reward {entry.Claim!.Name} was given on another device already.");
            stored.Entries.Remove(entry);
            StoreSoon();
        }
        Answer(entry, reply is not null && entry.IsHeld ? alreadyHeld : reply, error);
        if (reply is not null)
            Flush();
    }

    // The reason makes the server pay a claim once, also when two computers each judged it theirs.
    static Entry PayOf(Entry claimed, Pay pay, string reason) => new(pay.Id, claimed.Owner, nameof(AddUserVirtualCurrencyRequest),
        JsonSerializer.SerializeToElement<object>(new AddUserVirtualCurrencyRequest(Currencies.Stars, pay.Stars, reason), Wire.Json));

    // Off the main thread, as the write goes: the server takes it only on the version it names, so a claim that the copy of that
    // version holds was given before, on another device. The write goes on, if it adds anything, but pays nothing. That copy is the
    // one last read or written here when the write names its version, else the one the write was made on; of version 0, none.
    void NoteHeldClaim(Entry entry, IRequest write)
    {
        if (entry.Claim is not { } claim || write is not UpdateUserDataRequest { Versions: { } versions })
            return;
        lock (versionsLock)
        {
            entry.IsHeld = versions.Any(named => named.Value > 0
                && (stored.Versions.GetValueOrDefault(named.Key) == named.Value && knownTexts.TryGetValue(named.Key, out var known)
                    ? known
                    : entry.Bases?.GetValueOrDefault(named.Key)) is { } copy
                && claims.FirstOrDefault(keys => keys.Keys(named.Key)).Holds?.Invoke(copy, claim.Name) == true);
        }
    }

    void Answer(Entry entry, object? reply, ApiError? error)
    {
        if (callers.Remove(entry.Id, out var caller))
        {
            if (entry.Owner != line.Entity)
                caller.OnError(BackendClient.Dropped);
            else if (reply is not null)
                caller.OnSaved(reply);
            else
                caller.OnError(error!);
        }
        else if (reply is not null && entry.Owner == line.Entity)
        {
            AppliedUnheard?.Invoke(reply);
        }
        Changed?.Invoke();
    }

    // Another device wrote the record since: every waiting write of its keys is merged into the server's copy and goes again. A write
    // that the merge leaves with nothing to add is answered as held already, and not sent.
    void ReadAndMerge(Entry refused)
    {
        var keys = KeysOf(refused.Read<UpdateUserDataRequest>()).Distinct().ToList();
        Dictionary<string, long> known;
        lock (versionsLock)
            known = keys.ToDictionary(key => key, key => stored.Versions.GetValueOrDefault(key));
        isMerging = ++merges > 0;
        line.Send(new GetUserDataRequest(keys), fresh =>
        {
            isMerging = --merges > 0;
            if (!isMerging)
                heldByMerge.Clear();
            var (merged, adding) = (new HashSet<Entry>(), new HashSet<Entry>());
            foreach (var key in keys)
            {
                var copy = new Copy(fresh.Data.GetValueOrDefault(key)?.Value, VersionIn(fresh, key));
                MergeWaiting(key, copy, known[key], merged, adding);
            }
            var nothingNew = merged.Where(entry => !adding.Contains(entry) && entry.Keys.All(keys.Contains)).ToList();
            stored.Entries.RemoveAll(nothingNew.Contains);
            Store();
            foreach (var entry in nothingNew)
                Answer(entry, alreadyHeld, null);
            Flush();
        }, error =>
        {
            isMerging = --merges > 0;
            List<Entry> waited = [refused, .. isMerging ? [] : heldByMerge];
            if (!isMerging)
                heldByMerge.Clear();
            foreach (var entry in waited)
                Answer(entry, null, IsKept(error) ? error : new(ErrorCode.ServiceUnavailable, error.Message));
        });
    }

    // Each write is merged in turn; it adds something when it leaves the key other than the server will hold just before it. A server
    // restored from a backup holds an older copy than the one that a write was made on: what that copy lacks was never removed there,
    // so the write is merged into it as into a copy whose past is not known, and nothing that either holds is lost. It is written past
    // the version that this device knew, which another device may know of the copy before the restore.
    void MergeWaiting(string key, Copy server, long known, HashSet<Entry> merged, HashSet<Entry> adding)
    {
        var merge = mergers.FirstOrDefault(merger => merger.Keys(key)).Merge ?? ((older, theirs, ours) => RecordMerge.Merge(older, theirs, ours));
        // With no write of the key waiting any more, as when a merge before this one found that they added nothing and took them
        // out, the server's copy is what the app takes up.
        var latest = server.Text;
        var before = server.Text;
        foreach (var entry in stored.Entries.Where(entry => entry.Owner == line.Entity && entry.Kind == nameof(UpdateUserDataRequest)))
        {
            var write = entry.Read<UpdateUserDataRequest>();
            var data = new Dictionary<string, string?>(write.Data ?? []);
            if (!data.TryGetValue(key, out var local) && write.KeysToRemove?.Contains(key) != true)
                continue;
            var madeOn = entry.MadeOn?.GetValueOrDefault(key)?.Version ?? known;
            var isRestored = Math.Max(madeOn, known) > server.Version;
            latest = data[key] = merge(isRestored ? null : entry.Bases?.GetValueOrDefault(key), server.Text, local);
            if (isRestored)
                entry.KnownVersions = new(entry.KnownVersions ?? []) { [key] = Math.Max(madeOn, known) };
            merged.Add(entry);
            if (latest != before)
                adding.Add(entry);
            before = latest;
            entry.Request = JsonSerializer.SerializeToElement(
                write with { Data = data, KeysToRemove = write.KeysToRemove?.Where(removed => removed != key).ToList(), Versions = null },
                Wire.Json);
            entry.Bases = new(entry.Bases ?? []) { [key] = server.Text };
            lock (versionsLock)
                entry.MadeOn = new(entry.MadeOn ?? []) { [key] = new(server.Version, readChanges.GetValueOrDefault(key)) };
        }
        Log.Info($"{key} was changed elsewhere and is merged.");
        Merged?.Invoke(key, latest);
    }

    static long VersionIn(GetUserDataResult read, string key) =>
        read.Versions?.GetValueOrDefault(key) ?? read.Data.GetValueOrDefault(key)?.Version ?? 0;

    static IEnumerable<string> KeysOf(UpdateUserDataRequest write) =>
        (write.Data?.Keys ?? Enumerable.Empty<string>()).Concat(write.KeysToRemove ?? []);

    // The server's copy of each key that a write is made on, as far as it is known here, and its version with how many other copies
    // reads had brought by then: one look at them, which a read that lands in between can't split.
    (Dictionary<string, string?>? Bases, Dictionary<string, MadeOn>? MadeOn) CopiesOf(IRequest write)
    {
        if (write is not UpdateUserDataRequest update)
            return (null, null);
        var keys = KeysOf(update).Distinct().ToList();
        lock (versionsLock)
        {
            var madeOn = keys.ToDictionary(
                key => key, key => new MadeOn(stored.Versions.GetValueOrDefault(key), readChanges.GetValueOrDefault(key)));
            return (keys.ToDictionary(key => key, key => knownTexts.GetValueOrDefault(key)), madeOn);
        }
    }

    // Off the main thread, when the write's turn has come: the versions are those that the replies before it left, as long as they
    // come of this device's own writes. A read that brought another copy since the write was made, such as the read after a sign-in,
    // does not make the write one made on that copy: it names the version it was made on, so that the server has it merged. So does
    // a write kept from an earlier run, which every read of this one came after.
    IRequest Versioned(Entry entry, IRequest write)
    {
        if (write is not UpdateUserDataRequest { Versions: null } update)
            return write;
        lock (versionsLock)
        {
            var versions = new Dictionary<string, long>();
            foreach (var key in KeysOf(update).Distinct())
            {
                // A key of which no version is known here, say after another player used this device, counts as never written: a
                // copy on the server has it merged, rather than overwritten by a device that never read it.
                versions[key] = entry.MadeOn?.GetValueOrDefault(key) is { } madeOn && madeOn.Reads != readChanges.GetValueOrDefault(key)
                    ? madeOn.Version
                    : stored.Versions.GetValueOrDefault(key);
            }
            return update with { Versions = versions, KnownVersions = entry.KnownVersions };
        }
    }

    /// <summary>Off the main thread: takes note of the versions that a read of the player's own records brought.</summary>
    internal void LearnRead(EntityKey reader, GetUserDataRequest read, GetUserDataResult reply)
    {
        lock (versionsLock)
        {
            if (read.PlayFabId is not null || reader != stored.VersionsOwner)
                return;
            if (read.Keys is null)
                (stored.Versions, stored.KnowsAllVersions) = ([], true);
            foreach (var key in (read.Keys ?? []).Concat(reply.Data.Keys).Concat(reply.Versions?.Keys ?? Enumerable.Empty<string>()).Distinct())
            {
                var text = reply.Data.GetValueOrDefault(key)?.Value;
                if (!knownTexts.TryGetValue(key, out var known) || known != text)
                    readChanges[key] = readChanges.GetValueOrDefault(key) + 1;
                knownTexts[key] = text;
                if ((reply.Versions?.GetValueOrDefault(key) ?? reply.Data.GetValueOrDefault(key)?.Version) is { } version)
                    stored.Versions[key] = version;
                else
                    stored.Versions.Remove(key);
            }
        }
    }

    void LearnWritten(IRequest written)
    {
        if (written is not UpdateUserDataRequest update)
            return;
        lock (versionsLock)
        {
            foreach (var key in KeysOf(update))
            {
                knownTexts[key] = update.Data?.GetValueOrDefault(key);
                if (update.Versions?.TryGetValue(key, out var madeOn) == true)
                    stored.Versions[key] = Math.Max(madeOn, update.KnownVersions?.GetValueOrDefault(key) ?? 0) + 1;
                else
                    stored.Versions.Remove(key);
            }
        }
    }
}
