using Nubo.App.MoneyScene;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App;

/// <summary>The allowance tab: what a member has set in their money book, to look at only.</summary>
public sealed class KidAllowanceController : Component
{
    public required Node m_AllowanceGroup;
    public required Node m_NoAllowanceInfor;
    public required Text m_AmountText;
    public required Text m_RepeatText;
    public required Text m_DayText;

    /// <summary><paramref name="moneyData"/> holds the parts of the member's book; the first has the settings.</summary>
    public void ShowKidAllowance(List<string>? moneyData)
    {
        var book = Utilities.SafeJsonDeserialize<Book>(moneyData?.FirstOrDefault()) ?? new();
        var settings = book.Settings;
        var amount = Amounts.Parse(settings.AllowanceMoney);
        (m_AllowanceGroup.Active, m_NoAllowanceInfor.Active) = (amount > 0, amount <= 0);
        m_AmountText.Value = Infomations.GetCurrencyString(book.Currency) + Amounts.Show(amount);
        (m_RepeatText.Value, m_DayText.Value) = (REPEAT)settings.AllowanceRepeat == REPEAT.WEEKLY
            ? ("Every week", $"{(DayOfWeek)settings.AllowanceDow}")
            : ("Every month", $"Day {Math.Max(1, settings.AllowanceDay)}");
    }
}
