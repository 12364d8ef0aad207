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
}
