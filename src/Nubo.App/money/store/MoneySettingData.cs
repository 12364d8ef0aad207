namespace Nubo.App.MoneyScene;

/// <summary>The allowance and the currency of a money book.</summary>
public sealed class MoneySettingData
{
    /// <summary>A <see cref="REPEAT"/>.</summary>
    public int AllowanceRepeat;

    /// <summary>The day of the month of a monthly allowance.</summary>
    public int AllowanceDay;

    /// <summary>The <see cref="DayOfWeek"/> of a weekly allowance.</summary>
    public int AllowanceDow;

    /// <summary>An amount text (see <see cref="Amounts"/>); empty when never set.</summary>
    public string AllowanceMoney = "";

    /// <summary>A <see cref="CURRENCY"/>; 0 stands for the dollar.</summary>
    public int Currency;

    /// <summary>The first allowance day that is not before <paramref name="today"/>; null without an allowance.</summary>
    public DateTime? NextAllowanceFrom(DateTime today) => (REPEAT)AllowanceRepeat switch
    {
        _ when Amounts.Round(Amounts.Parse(AllowanceMoney)) <= 0 => null,
        REPEAT.WEEKLY => today.AddDays((AllowanceDow - (int)today.DayOfWeek + 7) % 7),
        REPEAT.MONTHLY => AllowanceDayIn(today.Day > AllowanceDay ? today.AddMonths(1) : today),
        _ => today,
    };

    DateTime AllowanceDayIn(DateTime month) =>
        new(month.Year, month.Month, Math.Clamp(AllowanceDay, 1, DateTime.DaysInMonth(month.Year, month.Month)));
}
