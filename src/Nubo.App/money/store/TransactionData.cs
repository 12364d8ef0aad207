using System.Globalization;

namespace Nubo.App.MoneyScene;

/// <summary>One money record. It is a value: a changed copy has to be written back into the book.</summary>
public struct TransactionData
{
    public const string ChoreMark = "[chore]";

    static readonly int BreakHash = CategoryData.BREAK_THE_SAVING.Hash;

    // A time of day never begins with a word.
    const string AllowancePrefix = "allowance ", WorkPrefix = "work ", GoalEndPrefix = "goal end ";
    static readonly string[] NamePrefixes = [AllowancePrefix, WorkPrefix, GoalEndPrefix];

    /// <summary>
    /// The time of day of its creation, which records of different days can share; or, for a record of something that happens once
    /// (an allowance day, a work's pay, a goal's end), its name (<see cref="IsNamed"/>).
    /// </summary>
    public string id;
    public string date;

    /// <summary>The amount; the kind gives its direction.</summary>
    public float cost;
    public string message;
    public int categoryHash;
    public TRANSACTION transactionKind;

    /// <summary>For a saving, the goal it is for; -1 when no goal was active.</summary>
    public int goalIdx;

    /// <summary>For a saving, its place among its goal's savings by date, from 1.</summary>
    public int savingOrder;

    /// <summary>Shared by a record of the book and its copies, however they are edited. It is not stored.</summary>
    internal object? identity;

    public TransactionData(
        DateTime id, DateTime date, float cost, string message, int categoryHash, TRANSACTION kind, int goalIdx, int savingOrder)
    {
        this.id = IdText(id);
        this.date = BookDate.Write(date);
        this.cost = cost;
        this.message = message;
        this.categoryHash = categoryHash;
        transactionKind = kind;
        this.goalIdx = goalIdx;
        this.savingOrder = savingOrder;
    }

    public readonly bool IsChore => message?.EndsWith(ChoreMark, StringComparison.Ordinal) == true;

    /// <summary>Whether this is the record that gave an ended goal's savings back to the account.</summary>
    public readonly bool IsBreakTheSaving => categoryHash == BreakHash;

    /// <summary>1 when the record adds its cost to the account's balance, -1 when it takes it away.</summary>
    public readonly int OnBalance => MoneySigns.OnBalance(transactionKind, IsBreakTheSaving);

    /// <summary>1 when the record puts its cost into the piggy bank, -1 when it takes it out, 0 when it is no saving.</summary>
    public readonly int OnPiggyBank => MoneySigns.OnPiggyBank(transactionKind, IsBreakTheSaving);

    /// <summary>
    /// Whether the record stands for something that happens once. Each computer that records it gives it the same name, so that the
    /// book keeps one however many record it, and its reward is paid once.
    /// </summary>
    public readonly bool IsNamed => IsName(id);

    public readonly CategoryData GetCategoryData() => NewCategoryManager.GetCategoryData(categoryHash);

    /// <summary>Whether both are copies of one record of the book. The <see cref="id"/> cannot tell.</summary>
    public readonly bool IsSameRecord(TransactionData other) => identity is not null && identity == other.identity;

    public readonly bool IsSavingOf(int goal) => transactionKind == TRANSACTION.SAVING && goalIdx == goal;

    public void SetId(DateTime time) => id = IdText(time);

    /// <summary>The name of the payout of an allowance day.</summary>
    public static string AllowanceName(DateTime day) => AllowancePrefix + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The name of a work's pay, by what the task that it was played as pays its stars for (<see cref="PayoutReason.TaskPlayed"/>):
    /// each computer that plays it names its pay alike.
    /// </summary>
    public static string WorkName(string taskReason) => WorkPrefix + taskReason;

    /// <summary>The name of a noted work's pay; one noted by an older version, by its time, is named by the pay as noted.</summary>
    public static string WorkName(TransactionData noted) =>
        noted.IsNamed ? noted.id : $"{WorkPrefix}{noted.date} {noted.id} {noted.message}";

    /// <summary>The name of the record that gives a goal's savings back when it ends.</summary>
    public static string GoalEndName(SavingData goal) => $"{GoalEndPrefix}{goal.idx} {goal.startDate}";

    /// <summary>The time of creation on today's date; the earliest time when the id is empty or in a form unknown here.</summary>
    public readonly DateTime GetId() =>
        DateTime.TryParse(id, CultureInfo.CurrentCulture, out var time) || DateTime.TryParse(id, CultureInfo.InvariantCulture, out time)
            ? Clock.Today + time.TimeOfDay
            : DateTime.MinValue;

    public void SetDate(DateTime day) => date = BookDate.Write(day);

    public readonly DateTime GetDate() => BookDate.Read(date);

    public void SetCost(float amount) => cost = amount;

    public readonly bool IsSameMonthAndYear(DateTime other) => GetDate() is var day && day.Year == other.Year && day.Month == other.Month;

    public readonly bool IsSameYear(int year) => GetDate().Year == year;

    /// <summary>Compares all but the amount, the goal and the saving order.</summary>
    public readonly bool Equals(TransactionData other) =>
        SameText(nameof(id), id, other.id) & SameText(nameof(date), date, other.date) & SameText(nameof(message), message, other.message)
        && categoryHash == other.categoryHash && transactionKind == other.transactionKind;

    /// <summary>Whether both would be stored as the same text.</summary>
    internal static bool AreStoredAlike(TransactionData a, TransactionData b) =>
        (a.id, a.date, a.cost, a.message, a.categoryHash, a.transactionKind, a.goalIdx, a.savingOrder)
        == (b.id, b.date, b.cost, b.message, b.categoryHash, b.transactionKind, b.goalIdx, b.savingOrder);

    static bool SameText(string member, string? mine, string? theirs)
    {
        var same = (mine ?? "") == (theirs ?? "");
        if (!same)
            Log.Debug($"{member} differs: {mine} | {theirs}");
        return same;
    }

    static bool IsName(string? id) => id is not null && NamePrefixes.Any(prefix => id.StartsWith(prefix, StringComparison.Ordinal));

    static string IdText(DateTime time) => time.ToLongTimeString();
}
