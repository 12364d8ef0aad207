namespace Nubo.App.MoneyScene;

public sealed partial class DataManager
{
    /// <summary>The name of a part's file or, without the extension, of its user-data key.</summary>
    public static string GetFileName(int fileIndex, bool withExtension) =>
        $"{Constants.MONEYDATA}{(fileIndex == 0 ? "" : fileIndex)}{(withExtension ? ".json" : "")}";

    /// <summary>
    /// A money book. It is stored in parts of 1000 records, each a file and a user-data key with the same text;
    /// the first part also holds the settings, goals and own categories.
    /// </summary>
    public sealed partial class Data
    {
        const int RecordsPerPart = 1000;

        static readonly PerGame<Shelf> shelf = new(() => new());

        public MoneySettingData Settings = new();
        public List<SavingData> SavingGoals = [];

        /// <summary>The user's own categories only.</summary>
        public List<CategoryData> Categories = [];
        public List<TransactionData> Transactions = [];

        /// <summary>The book being looked at: a member's after <see cref="KidData"/> was set, otherwise the user's own.</summary>
        public static Data Instance => shelf.Value.MembersBook ?? (shelf.Value.OwnBook ??= ReadFiles());

        /// <summary>Shows a member's book, from the texts of its parts, until <see cref="ForgetKidData"/>. It is never saved.</summary>
        public static IReadOnlyList<string> KidData
        {
            set => shelf.Value.MembersBook = Join(Parse(value));
        }

        /// <summary>How many parts are known to be stored.</summary>
        static int maxTransactionFilesCount { get => shelf.Value.StoredParts; set => shelf.Value.StoredParts = value; }

        static DataFiles Files => Game.Current.Files;
        static string Folder => Path.Combine(App.DataManager.FilePath, Constants.MONEYDATA);

        public CURRENCY Currency => Settings.Currency == 0 ? CURRENCY.Dollar : (CURRENCY)Settings.Currency;

        /// <summary>Goes back from a member's book to the user's own.</summary>
        public static void ForgetKidData() => shelf.Value.MembersBook = null;

        /// <summary>Forgets the book and deletes its files.</summary>
        public static void Clear()
        {
            shelf.Value.OwnBook = shelf.Value.MembersBook = null;
            shelf.Value.LaterParts.Clear();
            Files.DeleteFolder(Folder);
        }

        /// <summary>Replaces the local parts by those among the user data that came with a sign-in.</summary>
        public static void HandleDataDownloadedFromServer(IReadOnlyDictionary<string, UserDataRecord> records)
        {
            Clear();
            var count = 0;
            while (records.GetValueOrDefault(GetFileName(count, false))?.Value is { Length: > 0 } text)
                SavePart(text, count++, serverAlso: false);
            maxTransactionFilesCount = count;
        }

        /// <summary>The keys of the parts known to be stored, and of one more, which another computer may have begun.</summary>
        public static List<string> PartKeys() => [.. Enumerable.Range(0, maxTransactionFilesCount + 1).Select(i => GetFileName(i, false))];

        /// <summary>
        /// Takes up the server's copy of the parts, under what waits to be sent, which is newer; true when that changed the book. A
        /// server without the book leaves it as it is.
        /// </summary>
        public static bool TakeUpServerCopy(IReadOnlyDictionary<string, UserDataRecord> downloaded)
        {
            var records = BackendClient.Current.Outbox.WithWaiting(downloaded);
            List<string> server = [];
            while (records.GetValueOrDefault(GetFileName(server.Count, false))?.Value is { Length: > 0 } text)
                server.Add(text);
            var held = Enumerable.Range(0, maxTransactionFilesCount).Select(index => Files.Read(PartPath(index)) ?? "");
            if (server.Count == 0 || server.SequenceEqual(held))
                return false;
            HandleDataDownloadedFromServer(records);
            return true;
        }

        /// <summary>Whether a user-data key is one of the parts of the user's book.</summary>
        public static bool IsPartKey(string key) => IndexOfPart(key) is not null;

        /// <summary>
        /// Merges a part that this device wrote into the copy that another device wrote since: the records are merged one by one, so
        /// that what either added, changed or removed holds. What happens once is kept once (<see cref="Settled"/>).
        /// </summary>
        public static string? MergePart(string? older, string? theirs, string? ours) =>
            Settled(RecordMerge.Merge(older, theirs, ours, records: true));

        // Both computers may have paid an allowance day, moved a work's pay or ended a goal before either learnt of the other's: of
        // the records of one name the first stays, which is the server's, and of a goal in two forms (its number and its start tell
        // it) the ended one. A saving that one computer made toward a goal that the other ended meanwhile comes back with the rest.
        static string? Settled(string? merged)
        {
            if (Utilities.SafeJsonDeserialize<Data>(merged) is not { } part)
                return merged;
            var named = part.Transactions.Where(record => record.IsNamed).Select(record => record.id).ToList();
            var goals = part.SavingGoals.Select(GoalOf).ToList();
            if (named.Count == named.Distinct().Count() && goals.Count == goals.Distinct().Count() && AllGivenBack(part))
                return merged;

            HashSet<string> seen = [];
            part.Transactions = part.Transactions.FindAll(record => !record.IsNamed || seen.Add(record.id));
            part.SavingGoals = [.. part.SavingGoals.GroupBy(GoalOf)
                .Select(forms => forms.Where(goal => goal.isEnd).DefaultIfEmpty(forms.First()).First())];
            for (var i = 0; i < part.Transactions.Count; i++)
            {
                if (part.Transactions[i] is { IsBreakTheSaving: true, IsNamed: true } end && Saved(part, end.goalIdx) > end.cost)
                    part.Transactions[i] = end with { cost = Saved(part, end.goalIdx) };
            }
            return Json.Write(part);

            static (int, string) GoalOf(SavingData goal) => (goal.idx, goal.startDate);
        }

        // A goal's end gives back what it recorded then; less than the part holds of its savings only when a saving came after it.
        // Of a long book a goal's savings can lie in an earlier part too, so the part's sum can only raise what comes back.
        static bool AllGivenBack(Data part) => part.Transactions.All(
            record => record is not { IsBreakTheSaving: true, IsNamed: true } || Saved(part, record.goalIdx) <= record.cost);

        static float Saved(Data part, int goalIdx) => Amounts.Round(Amounts.Sum(
            part.Transactions.Where(record => record.IsSavingOf(goalIdx) && !record.IsBreakTheSaving)));

        /// <summary>Takes up a merged part: its file, and the book read again from the files.</summary>
        public static void TakeUpPart(string key, string? text)
        {
            if (IndexOfPart(key) is not { } index)
                return;
            SavePart(text ?? "", index, serverAlso: false);
            maxTransactionFilesCount = Math.Max(maxTransactionFilesCount, index + 1);
            shelf.Value.OwnBook = null;
            shelf.Value.LaterParts.Clear();
            if (App.MoneyScene.DataManager.HasInstance)
                App.MoneyScene.DataManager.Instance.SetTransactionData();
        }

        static int? IndexOfPart(string key) =>
            !key.StartsWith(Constants.MONEYDATA, StringComparison.Ordinal) ? null
            : key.Length == Constants.MONEYDATA.Length ? 0
            : int.TryParse(key.AsSpan(Constants.MONEYDATA.Length), out var index) && index > 0 ? index : null;

        public void SaveCurrency(CURRENCY sign)
        {
            Settings.Currency = (int)sign;
            SaveAll();
            Analytics.LogEvent(AnalysisTag.Money_Setting_Currency, "Sign", sign.ToString());
        }

        /// <summary>Writes and uploads every part, and removes those that the book no longer fills.</summary>
        /// <param name="serverAlso">False writes the parts on this computer only.</param>
        public void SaveAll(bool serverAlso = true)
        {
            if (this != shelf.Value.OwnBook)
            {
                Log.Warning("A money book that is not the user's own was not saved.");
                return;
            }

            var slices = SplitTransactionData(Transactions);
            var first = new Data { Settings = Settings, SavingGoals = SavingGoals, Categories = Categories, Transactions = slices[0] };
            SavePart(first, 0, serverAlso);
            for (var index = 1; index < slices.Count; index++)
                SavePart(TextOfLaterPart(slices[index], index), index, serverAlso);
            for (var index = slices.Count; index < maxTransactionFilesCount; index++)
                SavePart("", index, serverAlso);
            maxTransactionFilesCount = slices.Count;
        }

        /// <summary>The records of each part; always at least one slice.</summary>
        public static List<List<TransactionData>> SplitTransactionData(List<TransactionData>? list) =>
            [.. (list ?? []).Chunk(RecordsPerPart).Select(slice => slice.ToList()).DefaultIfEmpty([])];

        public static void SavePart(Data part, int index, bool serverAlso) => SavePart(Json.Write(part), index, serverAlso);

        /// <summary>Stores one part; an empty text removes it.</summary>
        public static void SavePart(string json, int index, bool serverAlso)
        {
            var path = PartPath(index);
            var key = GetFileName(index, false);
            if (json.Length == 0)
            {
                Files.Delete(path);
                if (serverAlso)
                    NuboGeneral.DeleteTitleData([key]);
                return;
            }

            // Most changes touch one part, and reading the others costs far less than flushing them to the disk again, or sending them
            // to a server that holds them already.
            if (Files.Read(path) != json)
                Files.Write(path, json);
            if (serverAlso && !BackendClient.Current.Outbox.Holds(key, json))
                NuboGeneral.SaveServer(key, json);
        }

        // Most changes leave most parts of a long book as they were, and writing them out is the slow step of a save.
        static string TextOfLaterPart(List<TransactionData> slice, int index)
        {
            var written = shelf.Value.LaterParts;
            var unchanged = written.TryGetValue(index, out var last) && last.Slice.Count == slice.Count
                && last.Slice.Zip(slice, TransactionData.AreStoredAlike).All(alike => alike);
            return unchanged ? last.Text : (written[index] = (slice, Json.Write(new Data { Transactions = slice }))).Text;
        }

        static string PartPath(int index) => Path.Combine(Folder, GetFileName(index, true));

        /// <summary>Sets aside each damaged part, leaving an empty one in its place so that the parts after it are still read.</summary>
        public static void SetAsideDamagedParts()
        {
            for (var index = 0; Files.Read(PartPath(index)) is not null; index++)
            {
                if (UnreadableText.SetAsideIfUnreadable<Data>(PartPath(index), GetFileName(index, false)))
                    Files.Write(PartPath(index), Json.Write(new Data()));
            }
        }

        static Data ReadFiles()
        {
            List<string> texts = [];
            while (Files.Read(PartPath(texts.Count)) is { } text)
                texts.Add(text);
            var parts = Parse(texts);
            foreach (var (index, text) in texts.Index().Where(entry => parts[entry.Index] is null))
                UnreadableText.KeepAside(GetFileName(index, false), text);
            maxTransactionFilesCount = texts.Count;
            return Join(parts);
        }

        // A long book is read where it is opened, and its parts need nothing but the text, so they are read side by side.
        static List<Data?> Parse(IReadOnlyList<string> texts) =>
            [.. texts.AsParallel().AsOrdered().Select(text => Utilities.SafeJsonDeserialize<Data>(text))];

        static Data Join(IEnumerable<Data?> partsOrUnreadable)
        {
            var parts = partsOrUnreadable.ToList();
            var book = parts.FirstOrDefault() ?? new();
            foreach (var part in parts.Skip(1).OfType<Data>())
                book.Transactions.AddRange(part.Transactions);
            return book;
        }

        sealed class Shelf
        {
            public Data? OwnBook;
            public Data? MembersBook;
            public int StoredParts;
            public readonly Dictionary<int, (List<TransactionData> Slice, string Text)> LaterParts = [];
        }
    }
}
