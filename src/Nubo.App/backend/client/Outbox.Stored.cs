using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nubo.App;

// The outbox's file, beside the records' folder so that signing out, which clears the records, leaves it.
public sealed partial class Outbox
{
    const string FileName = "outbox.json";

    // Where an app of before kept the writes of an ended sign-in.
    const string OldUnsavedKey = "UnsavedRecordWrites";

    static string FilePath => Path.Combine(Game.Current.DataFolder, FileName);

    /// <summary>Forgets the versions known of the records when someone else signs in, and sends what waits for the new player.</summary>
    internal void SignedIn(EntityKey player)
    {
        if (stored.VersionsOwner != player)
        {
            lock (versionsLock)
            {
                (stored.VersionsOwner, stored.Versions, stored.KnowsAllVersions) = (player, [], false);
                knownTexts.Clear();
            }
            Store();
        }
        Flush();
        Changed?.Invoke();
    }

    void Store()
    {
        if (!isDurable)
            return;
        if (together > 0)
        {
            isStoreDue = true;
            return;
        }
        isStoreDue = false;
        string text;
        lock (versionsLock)
            text = JsonSerializer.Serialize(stored, Wire.Json);
        if (Game.Current.Files.Write(FilePath, text))
            notOnDisk.Clear();
    }

    /// <summary>
    /// Puts on disk at the next frame that a write has been answered: the answers that come together are stored once. Until then the
    /// file still holds the write, which a restart would send again, and the server answers as the first time (by the write's id).
    /// </summary>
    void StoreSoon() => isStoreDue = isDurable;

    // A record write of an earlier app does not say which version it was made on: it names none known, which the server has merged
    // into any copy that it holds, rather than a version that a read may have moved on since.
    static Stored Read()
    {
        var read = ReadFile() ?? new();
        TakeOldUnsaved(read);
        foreach (var entry in read.Entries.Where(entry => entry.MadeOn is null && entry.Kind == nameof(UpdateUserDataRequest)))
            entry.MadeOn = entry.Keys.Distinct().ToDictionary(key => key, _ => new MadeOn(0));
        return read;
    }

    // A damaged file is set aside as it is, and the user is told: its writes are lost to this device, but not to whoever looks into
    // why. Bytes that were never text are damage too, since a stand-in for them could change a request id or a record.
    static Stored? ReadFile()
    {
        var files = Game.Current.Files;
        if (files.Read(FilePath) is not { } text)
            return null;
        try
        {
            if (files.IsText(FilePath) && JsonSerializer.Deserialize<Stored>(text, Wire.Json) is { } read)
                return read;
        }
        catch (JsonException)
        {
        }
        Log.Warning($"The writes waiting to be sent could not be read. They are kept as {files.SetAside(FilePath, FilePath)}");
        return null;
    }

    static void TakeOldUnsaved(Stored into)
    {
        if (Prefs.GetString(OldUnsavedKey) is not { Length: > 0 } text)
            return;
        try
        {
            if (JsonSerializer.Deserialize<OldUnsaved>(text, Wire.Json) is { } old)
                into.Entries.AddRange(old.Writes.Select(write => new Entry(Guid.NewGuid().ToString("N"), old.Owner, write.Kind, write.Request, null)));
            Game.Current.Files.Write(FilePath, JsonSerializer.Serialize(into, Wire.Json));
        }
        catch (JsonException)
        {
            // What a damaged preference held is lost, as it was before.
        }
        Prefs.Delete(OldUnsavedKey);
    }

    sealed class Stored
    {
        public List<Entry> Entries { get; set; } = [];
        public EntityKey? VersionsOwner { get; set; }
        public Dictionary<string, long> Versions { get; set; } = [];
        // Written still, for the files of earlier apps; a key of no known version now counts as never written either way.
        public bool KnowsAllVersions { get; set; }
    }

    sealed class Entry(string id, EntityKey owner, string kind, JsonElement request, Dictionary<string, string?>? bases = null)
    {
        public string Id { get; } = id;
        public EntityKey Owner { get; } = owner;
        public string Kind { get; } = kind;

        public JsonElement Request
        {
            get;
            set
            {
                field = value;
                keys = null;
            }
        } = request;

        /// <summary>The keys of the records that the write sets or removes; none for a write of anything else.</summary>
        [JsonIgnore]
        public IReadOnlyCollection<string> Keys =>
            keys ??= Kind == nameof(UpdateUserDataRequest) ? [.. KeysOf(Read<UpdateUserDataRequest>())] : [];

        /// <summary>The server's copy of each key that the write was made on, as far as it was known; the base of a merge.</summary>
        public Dictionary<string, string?>? Bases { get; set; } = bases;

        /// <summary>
        /// The versions that this device knew of keys that a server restored from a backup holds at older ones: the write goes past them.
        /// </summary>
        public Dictionary<string, long>? KnownVersions { get; set; }

        /// <summary>The one-time reward that the write claims, paid once it is applied.</summary>
        public Claim? Claim { get; set; }

        /// <summary>
        /// Whether the server's copy that the write went on held its claim already: its caller hears so, and nothing is paid.
        /// </summary>
        [JsonIgnore]
        public bool IsHeld { get; set; }

        [JsonIgnore]
        public bool IsSending { get; set; }

        /// <summary>
        /// The version of each key's copy that the write was made on, which it names once a read has brought another copy, so that the
        /// server has it merged. A file of an earlier app lacks it: see <see cref="Read"/>.
        /// </summary>
        public Dictionary<string, MadeOn>? MadeOn { get; set; }

        IReadOnlyCollection<string>? keys;

        public T Read<T>() => Request.Deserialize<T>(Wire.Json)!;
    }

    // Each pay goes under an id chosen with the claim, so that however often the claim's answer comes, the stars are paid once.
    sealed record Claim(string Name, List<Pay> Pays);

    sealed record Pay(string Id, int Stars);

    // Read from the file, a write is of an earlier run, made before any read of this one.
    sealed class MadeOn(long version, int reads)
    {
        [JsonConstructor]
        public MadeOn(long version)
            : this(version, reads: -1)
        {
        }

        public long Version { get; } = version;

        /// <summary>How many other copies of the key reads had brought in this run when the write was made.</summary>
        [JsonIgnore]
        public int Reads { get; } = reads;
    }

    // A key's copy on the server as a read brought it.
    readonly record struct Copy(string? Text, long Version);

    sealed record OldUnsaved(EntityKey Owner, List<OldWrite> Writes);

    sealed record OldWrite(string Kind, JsonElement Request);
}
