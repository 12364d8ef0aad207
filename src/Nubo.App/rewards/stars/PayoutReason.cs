using System.Globalization;

namespace Nubo.App;

/// <summary>
/// The names of what stars and score are paid or charged for. Two computers of one child each decide on their own copy whether a
/// payout is due, so each payout that follows from a state (a task played on a day, a one-time reward, a level reached) goes to the
/// server with its reason, which the server pays once whichever computer asks first. A name must not change between versions of the
/// app, or a payout in flight as it is updated would be paid again.
/// </summary>
public static class PayoutReason
{
    /// <summary>One part of a one-time reward whose flag a record write claims.</summary>
    public static string Claim(string name, int part) => $"claim:{name}:{part}";

    /// <summary>A shop item, bought once: nothing takes an item away again.</summary>
    public static string Item(NewShopManager.ItemUnitData item) => $"item:{item.GetUniqueID()}";

    /// <summary>The reward of reaching a level, which each computer that sees the score reach it may give.</summary>
    public static string Level(int level) => $"level:{level}";

    /// <summary>
    /// The bonus for reading a news item, by the time it came out as the server gives it: every computer of the child that signed in
    /// before one of them noted the news as seen shows the item.
    /// </summary>
    public static string News(TitleNewsItem item) =>
        $"news:{item.Timestamp.ToString("yyyy-MM-ddTHH:mm:ss.fffffff", CultureInfo.InvariantCulture)}";

    /// <summary>
    /// The task at <paramref name="index"/> of a routine on a weekday of the week whose results the week record holds. A task goes by
    /// its id and its name, as the week's merge takes it (own tasks made on two computers can share an id), and by how many of the
    /// same the routine holds before it: a routine can hold a task twice.
    /// </summary>
    public static string TaskPlayed(WeekOfYearData week, DayOfWeek day, RoutineData routine, int index)
    {
        var task = routine.TaskDataList[index];
        var same = routine.TaskDataList.Take(index).Count(other => other.TaskId == task.TaskId && other.TaskName == task.TaskName);
        return Bounded($"task:{Day(week, day, routine.RoutineType)}:{task.TaskId}#{same + 1}:{task.TaskName}");
    }

    /// <summary>The bonus of a routine finished on a weekday of the week, which a task added later does not pay again.</summary>
    public static string RoutineFinished(WeekOfYearData week, DayOfWeek day, ERoutineType routine) => $"routine:{Day(week, day, routine)}";

    /// <summary>
    /// The reward for a money record of something that happens once, such as an allowance day or a work's pay, by the record's name.
    /// </summary>
    public static string MoneyRecord(string name) => Bounded($"money:{name}");

    /// <summary>A reward or penalty that comes with a goal's end, by the name of the goal's end and what it is for.</summary>
    public static string GoalEnd(string name, string action) => Bounded($"money:{action}:{name}");

    /// <summary>
    /// A penalty that follows from one money record of the book, such as its deletion or the balance's drop below zero with it, by
    /// the action and the record as every computer of the child holds it.
    /// </summary>
    public static string ByRecord(string action, MoneyScene.TransactionData record) => Bounded(
        $"money:{action}:{record.date} {record.id} {record.transactionKind} {record.cost.ToString(CultureInfo.InvariantCulture)}");

    static string Day(WeekOfYearData week, DayOfWeek day, ERoutineType routine) => $"{week.Year}-{week.WeekOfYear}:{day}:{routine}";

    // The server takes reasons of at most this many characters, none of them a control character; an own task's name may be longer.
    const int MaxLength = 200;

    static string Bounded(string reason)
    {
        var text = string.Concat(reason.Select(character => char.IsControl(character) ? ' ' : character));
        return text.Length > MaxLength ? text[..MaxLength] : text;
    }
}
