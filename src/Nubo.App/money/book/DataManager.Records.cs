namespace Nubo.App.MoneyScene;

// Finding, recording, editing and deleting money records.
public sealed partial class DataManager
{
    /// <summary>The records of that day's month, in book order.</summary>
    public List<TransactionData> GetTransactionData(DateTime date) => Records.FindAll(record => record.IsSameMonthAndYear(date));

    public List<TransactionData> GetTransactionData(TRANSACTION kind) => Records.FindAll(record => record.transactionKind == kind);

    /// <summary>A goal's savings in their order, then the record that gave them back, if it gave anything.</summary>
    public List<TransactionData> GetGoalTransactionData(int goalIdx)
    {
        var all = Records.FindAll(record => record.IsSavingOf(goalIdx));
        return
        [
            .. all.Where(record => !record.IsBreakTheSaving).OrderBy(record => record.savingOrder),
            .. all.Where(record => record.IsBreakTheSaving).TakeLast(1).Where(record => record.cost > 0),
        ];
    }

    /// <summary>
    /// Files a new record, or stores the edited copy of one from the book. Its reward comes once the change is kept, and then
    /// <paramref name="answered"/> hears true; a screen that waits for the save gives it. When the change could be neither written
    /// to disk nor sent, the book is taken back to what it was, so that the same record can be saved again, and it hears false.
    /// </summary>
    /// <returns>
    /// False when nothing was stored: for a guest, for an edit whose record is gone, and for a named record that the book holds already.
    /// </returns>
    public bool SaveTransactionData(bool isEdit, ref TransactionData record, Action<bool>? answered = null)
    {
        if (!RequireSignIn() || (!isEdit && IsRecorded(record)))
            return false;
        var before = answered is null ? null : Records.ToList();
        if (!isEdit)
            Add(ref record);
        else if (!Replace(ref record))
            return false;

        var saved = record;
        var outbox = BackendClient.Current.Outbox;
        outbox.Together(() =>
        {
            Commit();
            outbox.AfterKept(() =>
            {
                if (!isEdit && !saved.IsBreakTheSaving)
                    Announce(saved);
                Reward(saved, isNew: !isEdit);
                answered?.Invoke(true);
            }, before is null ? null : () =>
            {
                TakeBack(before);
                answered?.Invoke(false);
            });
        });
        return true;
    }

    /// <summary>Whether the book holds the record of something that happens once, made here or on another computer.</summary>
    public static bool IsRecorded(TransactionData record)
    {
        var name = record.id;
        return record.IsNamed && Records.Exists(stored => stored.id == name);
    }

    public void DeleteTransaction(TransactionData record)
    {
        var position = Records.FindIndex(record.IsSameRecord);
        if (position < 0)
            return;
        Records.RemoveAt(position);
        Renumber(record);
        Commit();
        // Another computer may have deleted the record already; the server takes the stars of its deletion once.
        var action = record.IsBreakTheSaving ? "Delete the Break Saving record" : "Delete a transaction";
        ScoreSystem.Record(action, PayoutReason.ByRecord(action, record));
    }

    // The server never had the change, and a restart would not find it: the book shows what there is, on the disk as in memory.
    void TakeBack(List<TransactionData> before)
    {
        Records.Clear();
        Records.AddRange(before);
        SetLastSavingId();
        SetTransactionData();
        Book.SaveAll(serverAlso: false);
    }

    void Add(ref TransactionData record)
    {
        record.identity = new();
        if (!record.IsNamed)
            record.SetId(Clock.Now);
        // An empty date would read as today on every day to come.
        record.SetDate(record.GetDate());
        if (record.transactionKind == TRANSACTION.SAVING)
            record.goalIdx = ActiveGoalIdx;

        Records.Insert(record.GetDate() == Clock.Today ? Records.Count : InsertPosition(record.GetDate()), record);
        Renumber(record);
    }

    bool Replace(ref TransactionData edited)
    {
        var position = Records.FindIndex(edited.IsSameRecord);
        if (position < 0)
            return false;

        var stored = Records[position];
        (edited.goalIdx, edited.savingOrder) = (stored.transactionKind, edited.transactionKind) switch
        {
            (not TRANSACTION.SAVING, TRANSACTION.SAVING) => (ActiveGoalIdx, 0),
            (TRANSACTION.SAVING, not TRANSACTION.SAVING) => (0, 0),
            _ => (stored.goalIdx, stored.savingOrder),
        };
        Records.RemoveAt(position);
        Records.Insert(edited.GetDate() == stored.GetDate() ? position : InsertPosition(edited.GetDate()), edited);
        Renumber(stored.transactionKind == TRANSACTION.SAVING ? stored : edited);
        return true;
    }

    /// <summary>Before the last record of that day; on a day without records, after the last earlier one.</summary>
    static int InsertPosition(DateTime day)
    {
        var last = Records.FindLastIndex(record => record.GetDate() <= day);
        return last >= 0 && Records[last].GetDate() == day ? last : last + 1;
    }

    /// <summary>Numbers anew, by date, the savings of the goal that a saving has joined or left.</summary>
    static void Renumber(TransactionData changed)
    {
        if (changed.transactionKind != TRANSACTION.SAVING)
            return;
        var savings = Records.Index()
            .Where(entry => entry.Item.IsSavingOf(changed.goalIdx) && !(entry.Item.IsBreakTheSaving && entry.Item.cost <= 0))
            .OrderBy(entry => entry.Item.GetDate()).ToList();
        foreach (var (order, (position, saving)) in savings.Index())
            Records[position] = saving with { savingOrder = order + 1 };
    }

    static void Announce(TransactionData record)
    {
        var kind = Infomations.GetSmallCharacterTransaction(record.transactionKind);
        var subject = string.IsNullOrEmpty(record.message) ? record.GetCategoryData().title : record.message;
        FeedManager.Instance.SetRecordTheMoney(
            App.DataManager.Instance.AccountData.DisplayName, $"{kind} {Amounts.Symbol}{Amounts.Show(record.cost)} on {subject}",
            record.IsNamed ? record.id : "");
    }

    // A record earns its stars once, when it is made: saving it again after an edit pays nothing, and a named one is paid by its name,
    // which the server pays once, however many computers record it.
    static void Reward(TransactionData record, bool isNew)
    {
        var (tag, action) = record.transactionKind switch
        {
            TRANSACTION.SPENDING => (AnalysisTag.Money_Account_RecordSpendings, "Record a Spending transaction"),
            TRANSACTION.EARNING => (AnalysisTag.Money_Account_RecordEarnings, "Record an Earning transaction"),
            TRANSACTION.SAVING => (AnalysisTag.Money_Savings_RecordSaving, "Record a Saving transaction"),
            _ => default,
        };
        if (action is null)
            return;
        Analytics.LogEvent(tag, "Cost", record.cost);
        if (isNew)
            ScoreSystem.Record(action, record.IsNamed ? PayoutReason.MoneyRecord(record.id) : null);
    }
}
