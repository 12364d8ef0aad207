using System.Text.Json;

namespace Nubo.App;

/// <summary>
/// The player's writes of records, statistics and stars that the server has not answered yet. Each is on disk before
/// <see cref="Send{TReply}"/> returns, or before the <see cref="Together"/> that sent it ends, carries an id of its own
/// (<see cref="Wire.RequestIdHeader"/>), and goes again, in order, at the next chance: the next request that gets through, a sign-in
/// (before anything it reads), or the next try every little while. Writes of another player wait for that player's next sign-in on
/// this device.
/// </summary>
/// <remarks>
/// A record write names the version of each key that the app last read or wrote. When the server has moved on (another device wrote
/// it), the record is read again and the write is merged into it by the key's <see cref="Merge"/>, then sent again.
/// </remarks>
public sealed partial class Outbox
{
    static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(20);

    readonly BackendClient line;
    readonly bool isDurable;
    readonly Dictionary<string, Pending> callers = [];

    // The writes that have not reached the file yet: it could not be written, say for a full disk, or Together has not ended.
    readonly HashSet<Entry> notOnDisk = [];
    readonly Lock versionsLock = new();
    Stored stored;
    bool isFlushing;

    // Within Together, what is to go on disk waits for its end, and so does what is to be sent; the writes that the server has
    // answered leave the disk at the next frame.
    int together;
    bool isStoreDue;

    // What waits to learn whether the writes sent before it are kept: until Together ends, and then until the answers to those that
    // are only in memory.
    readonly List<(Action Kept, Action? Lost)> afterTogether = [];
    readonly List<Watch> watches = [];

    // While a refused write is merged, nothing else of the player's goes out: it would be taken on the newer version unmerged.
    bool isMerging;
    double nextRetry;

    internal Outbox(BackendClient line, bool isDurable)
    {
        (this.line, this.isDurable) = (line, isDurable);
        stored = isDurable ? Read() : new();
    }

    /// <summary>Raised on the main thread whenever a write joins or leaves, so that a screen can say that something waits.</summary>
    public event Action? Changed;

    /// <summary>Raised on the main thread with a key and the merge of the app's write into a newer copy, which the app takes up.</summary>
    public event Action<string, string?>? Merged;

    /// <summary>
    /// Raised on the main thread with the reply to a write that nobody waits for any more: one answered as kept before, perhaps in an
    /// earlier run, or the pay of a claim.
    /// </summary>
    public event Action<object>? AppliedUnheard;

    /// <summary>The signed-in player's writes that wait to be sent or answered.</summary>
    public int Waiting => stored.Entries.Count(entry => entry.Owner == line.Entity);

    /// <summary>
    /// Runs <paramref name="writes"/>, and puts what it sends on disk once, when it ends, rather than once for each write, and only then
    /// sends it: for a change that takes many writes, such as a long money book saved part by part.
    /// </summary>
    public void Together(Action writes)
    {
        together++;
        try
        {
            writes();
        }
        finally
        {
            if (--together == 0)
            {
                if (isStoreDue)
                    Store();
                // What follows a kept change, such as its reward, often writes too: those writes go on disk together as well.
                if (afterTogether.Count > 0)
                    Together(WatchWaiting);
                Flush();
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="kept"/> once the writes sent so far are kept: at once when each is on disk, or else when those that are only
    /// in memory have been answered. When one of those is answered <see cref="NotKept"/>, <paramref name="lost"/> runs instead. So a
    /// reward, or a screen that says a change is saved, waits for the change's own answer only when its file could not be written.
    /// </summary>
    public void AfterKept(Action kept, Action? lost = null)
    {
        // Within Together the change goes on disk at its end. The files it has written already tell whether it will: then what
        // follows it goes with it, in the same write of the outbox's file.
        if (together > 0 && !Game.Current.Files.IsBehind)
        {
            kept();
            return;
        }
        afterTogether.Add((kept, lost));
        if (together == 0)
            WatchWaiting();
    }

    // What a kept callback asks in turn, such as the reward of a change, follows that change.
    void WatchWaiting()
    {
        var waiting = notOnDisk.Where(entry => callers.ContainsKey(entry.Id)).ToHashSet();
        while (afterTogether.Count > 0)
        {
            var (kept, lost) = afterTogether[0];
            afterTogether.RemoveAt(0);
            if (waiting.Count == 0)
                kept();
            else
                watches.Add(new([.. waiting], kept, lost));
        }
    }

    /// <summary>Whether a write that ended with this error is kept and goes again, rather than refused for good and dropped.</summary>
    public static bool IsKept(ApiError error) =>
        error.Code is ErrorCode.ServiceUnavailable or ErrorCode.NotSignedIn or ErrorCode.TooManyAttempts;

    /// <summary>
    /// The answer to a write that could not be sent but waits on disk, to go again: it is saved as far as the app goes, and its later
    /// success reaches nobody.
    /// </summary>
    public static readonly ApiError Kept =
        new(ErrorCode.ServiceUnavailable, "Saved on this device, to be sent when the server can be reached.");

    /// <summary>
    /// The answer to a write that could not be sent and could not be put on disk either: it is dropped, and nothing of it is saved.
    /// </summary>
    public static readonly ApiError NotKept = new(ErrorCode.ServiceUnavailable, "Could not be sent, nor saved on this device.");

    /// <summary>
    /// Sends a write through the outbox, in the name of the signed-in player. Exactly one callback comes: <paramref name="onSaved"/>
    /// once the server has applied it, or <paramref name="onError"/> at its first failure. When <see cref="IsKept"/> holds for that
    /// error the write waits and goes again, its later success reaches nobody, and the answer is <see cref="Kept"/>; unless it is
    /// only in memory, which a restart would lose: then the answer is <see cref="NotKept"/>. Otherwise it is dropped.
    /// </summary>
    public void Send<TReply>(IRequest<TReply> write, Action<TReply>? onSaved, Action<ApiError> onError) where TReply : class =>
        Send(write, null, onSaved, onError);

    /// <summary>
    /// Sends a record write that claims a one-time reward, named <paramref name="claim"/> in the record (see <see cref="Claims"/>), of
    /// <paramref name="stars"/>, one credit for each part. The stars are paid once the write is applied, and not at all when the
    /// server's copy that it went on held the claim already: <paramref name="onSaved"/> then gets a reply for which
    /// <see cref="IsAlreadyHeld"/> holds. The pay waits on disk with the write, so a restart neither loses it nor pays it twice.
    /// Otherwise as <see cref="Send{TReply}"/>.
    /// </summary>
    public void SendClaim(
        UpdateUserDataRequest write, string claim, IEnumerable<int> stars, Action<EmptyResult> onSaved, Action<ApiError> onError)
    {
        var pays = stars.Where(part => part > 0).Select(part => new Pay(Guid.NewGuid().ToString("N"), part)).ToList();
        if (isDurable && line.Entity is not null)
        {
            Send(write, new Claim(claim, pays), onSaved, onError);
            return;
        }
        line.Send(() => write, null, reply =>
        {
            foreach (var (pay, part) in pays.Select((pay, part) => (pay, part)))
            {
                var credit = new AddUserVirtualCurrencyRequest(Currencies.Stars, pay.Stars, PayoutReason.Claim(claim, part));
                line.Send(() => credit, null, null, _ => { });
            }
            onSaved(reply);
        }, onError);
    }

    /// <summary>Sets how to tell that the server's copy of a key holds a claim: (the copy, the claim's name) to whether it does.</summary>
    public void Claims(Func<string, bool> keys, Func<string?, string, bool> holds) => claims.Insert(0, (keys, holds));

    void Send<TReply>(IRequest<TReply> write, Claim? claim, Action<TReply>? onSaved, Action<ApiError> onError) where TReply : class
    {
        if (!Takes(write) || line.Entity is not { } owner)
        {
            line.Send(() => write, null, onSaved, onError);
            return;
        }
        var (bases, madeOn) = CopiesOf(write);
        var entry = new Entry(Guid.NewGuid().ToString("N"), owner, write.GetType().Name,
            JsonSerializer.SerializeToElement<object>(write, Wire.Json), bases)
        { Claim = claim, MadeOn = madeOn };
        stored.Entries.Add(entry);
        notOnDisk.Add(entry);
        Store();
        callers[entry.Id] = new(reply =>
        {
            Heard(entry, isLost: false);
            onSaved?.Invoke((TReply)reply);
        }, error =>
        {
            var answer = AnswerTo(entry, error);
            Heard(entry, isLost: answer == NotKept || answer == BackendClient.Dropped);
            onError(answer);
        });
        // Nothing goes out before it is on disk.
        if (together == 0)
            Flush();
    }

    /// <summary>
    /// Whether the server is known to hold <paramref name="text"/> under the signed-in player's <paramref name="key"/>, as this device
    /// last read or wrote it, and no waiting write changes it: writing it again would change nothing.
    /// </summary>
    public bool Holds(string key, string text)
    {
        if (!isDurable || stored.Entries.Any(entry => entry.Owner == line.Entity && entry.Keys.Contains(key)))
            return false;
        lock (versionsLock)
            return stored.VersionsOwner == line.Entity && knownTexts.TryGetValue(key, out var known) && known == text;
    }

    /// <summary>Whether this is a write that the outbox keeps; others go straight out.</summary>
    public bool Takes(IRequest request) => isDurable && Kinds.ContainsKey(request.GetType().Name);

    /// <summary>Sets how a key's write is merged into a newer copy: (the copy it was made on, the server's, the app's) to the merge.</summary>
    public void Merge(Func<string, bool> keys, Func<string?, string?, string?, string?> merge) => mergers.Insert(0, (keys, merge));

    /// <summary>A download of the player's records with what the waiting writes give them, which is newer.</summary>
    public Dictionary<string, UserDataRecord> WithWaiting(IReadOnlyDictionary<string, UserDataRecord> downloaded)
    {
        var records = new Dictionary<string, UserDataRecord>(downloaded);
        foreach (var entry in stored.Entries.Where(entry => entry.Owner == line.Entity && entry.Kind == nameof(UpdateUserDataRequest)))
        {
            var write = entry.Read<UpdateUserDataRequest>();
            foreach (var removed in write.KeysToRemove ?? [])
                records.Remove(removed);
            foreach (var (key, text) in write.Data ?? [])
            {
                if (text is null)
                    records.Remove(key);
                else
                    records[key] = new(text, write.Permission);
            }
        }
        return records;
    }

    /// <summary>Sends what waits, behind whatever is queued already. Called at each sign-in, before the sign-in's caller reads.</summary>
    internal void Flush()
    {
        if (isFlushing || isMerging || line.Entity is not { } owner)
            return;
        var due = stored.Entries.Where(entry => entry.Owner == owner && !entry.IsSending).ToList();
        if (due.Count == 0)
            return;
        isFlushing = true;
        var round = new Round();
        foreach (var entry in due)
        {
            entry.IsSending = true;
            Kinds[entry.Kind](this, entry, round);
        }
        isFlushing = false;
    }

    /// <summary>Tries again now and then while something waits; the line calls it once a frame.</summary>
    internal void Tick()
    {
        if (isStoreDue)
            Store();
        if (Time.RealElapsed < nextRetry)
            return;
        nextRetry = Time.RealElapsed + RetryEvery.TotalSeconds;
        Flush();
    }

    // A write that waits to go again is kept, unless it is only in memory: then it leaves the outbox, and the caller hears so.
    ApiError AnswerTo(Entry entry, ApiError error)
    {
        if (!IsKept(error) || error == BackendClient.Dropped)
            return error;
        if (!notOnDisk.Contains(entry) || !Game.Current.Files.IsBehindOn(FilePath))
            return Kept;
        stored.Entries.Remove(entry);
        notOnDisk.Remove(entry);
        Store();
        return NotKept;
    }

    // Before its caller hears: a screen that waits for the change then finds its reward settled.
    void Heard(Entry entry, bool isLost)
    {
        foreach (var watch in watches.ToList())
        {
            if (!watch.Waiting.Remove(entry))
                continue;
            watch.IsLost |= isLost;
            if (watch.Waiting.Count > 0)
                continue;
            watches.Remove(watch);
            if (watch.IsLost)
                watch.Lost?.Invoke();
            else
                watch.Kept();
        }
    }

    sealed record Pending(Action<object> OnSaved, Action<ApiError> OnError);

    sealed class Watch(HashSet<Entry> waiting, Action kept, Action? lost)
    {
        public HashSet<Entry> Waiting { get; } = waiting;
        public Action Kept { get; } = kept;
        public Action? Lost { get; } = lost;
        public bool IsLost { get; set; }
    }

    // Once a write of a round has failed, the writes behind it wait for the next round, so that none overtakes an older one.
    sealed class Round
    {
        public volatile bool HasStalled;
    }
}
