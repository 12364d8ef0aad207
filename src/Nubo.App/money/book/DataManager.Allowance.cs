namespace Nubo.App.MoneyScene;

// The allowance. These members are working copies: the book changes only in SaveMoneySettingData.
public sealed partial class DataManager
{
    /// <summary>The saving order that tells a payout from an allowance entered by hand.</summary>
    const int PayoutMark = -1;

    public REPEAT AllowanceRepeat;
    public int AllowanceDay;
    public DayOfWeek AllowanceDow;

    float mAllowanceMoney;

    public float AllowanceMoney => mAllowanceMoney;

    public void SetAllowanceMoney(float amount) => mAllowanceMoney = Amounts.Round(amount);

    public void LoadMoneySettingData()
    {
        var settings = Book.Settings;
        AllowanceRepeat = (REPEAT)settings.AllowanceRepeat;
        (AllowanceDay, AllowanceDow) = (settings.AllowanceDay, (DayOfWeek)settings.AllowanceDow);
        SetAllowanceMoney(Amounts.Parse(settings.AllowanceMoney));
    }

    /// <summary>Stores the allowance. <see cref="CURRENCY.NONE"/> keeps the book's currency.</summary>
    public void SaveMoneySettingData(REPEAT repeat, int day, DayOfWeek dow, float money, CURRENCY currency)
    {
        var settings = Book.Settings;
        (settings.AllowanceRepeat, settings.AllowanceDay, settings.AllowanceDow) = ((int)repeat, day, (int)dow);
        settings.AllowanceMoney = Amounts.ToText(money);
        settings.Currency = (int)(currency == CURRENCY.NONE ? Book.Currency : currency);
        LoadMoneySettingData();
        Book.SaveAll();
        Analytics.LogEvent(AnalysisTag.Money_Account_SetAllowance, "Money", settings.AllowanceMoney);
        Analytics.LogEvent(AnalysisTag.Money_Account_SetAllowance, "Day", day);
    }

    /// <summary>The next allowance day, which may be today; the earliest date when there is no allowance.</summary>
    public DateTime GetNextAllowance()
    {
        LoadMoneySettingData();
        var next = Book.Settings.NextAllowanceFrom(Clock.Today);
        if (next is { } day)
            Prefs.SetString(MoneyPrefs.NextAllowanceDay, day.ToShortDateString());
        return next ?? DateTime.MinValue;
    }

    /// <summary>The day of the last payout. It belongs to the account, so that every device and every sibling sees their own.</summary>
    public DateTime GetLastAllowanceDate() =>
        Utilities.Parse(ExtraDataManager.GetData(CommonScene.Constants.ALLOWANCE_LAST_DATE), DateTime.MinValue);

    public void SetLastAllowanceDate(DateTime date) =>
        ExtraDataManager.SetData(CommonScene.Constants.ALLOWANCE_LAST_DATE, BookDate.Write(date), saveToServer: true);

    /// <summary>Records the allowance if today is its day and it has not been paid yet.</summary>
    public bool PayAllowanceIfDue()
    {
        var today = Clock.Today;
        if (GetNextAllowance() != today || GetLastAllowanceDate() >= today || Records.Exists(IsTodaysPayout))
            return false;

        // Named by its day: a computer that pays it before it learns of another's payout adds nothing that the book keeps twice.
        var payout = new TransactionData(
            Clock.Now, today, mAllowanceMoney, "", CategoryData.ALLOWANCE.Hash, TRANSACTION.EARNING, 0, PayoutMark)
        { id = TransactionData.AllowanceName(today) };
        if (!SaveTransactionData(isEdit: false, ref payout))
            return false;
        SetLastAllowanceDate(today);
        Analytics.LogEvent(AnalysisTag.Money_Account_FinishAllowance, "Money", mAllowanceMoney);
        return true;
    }

    // The book and the payout day are uploaded apart, so another device may have got only the book.
    static bool IsTodaysPayout(TransactionData record) =>
        record is { transactionKind: TRANSACTION.EARNING, savingOrder: PayoutMark } && record.GetDate() == Clock.Today;
}
