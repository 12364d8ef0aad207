/*
 * Edits the working copies of the allowance settings that DataManager holds, and writes them to
 * the book only in Save. Each view event runs Open, which reloads those copies, pays what is due
 * and redraws, and then compares with the server's book. Since Open reloads, choices that were not
 * saved are dropped. The snapshot in stored decides whether Save has anything to do.
 */
using static Nubo.App.CommonScene.Constants;

namespace Nubo.App.MoneyScene;

/// <summary>Sets how much allowance comes and when, and pays it when opened on its day.</summary>
public sealed class AllowanceView : BaseView
{
    public required Button btnMonthly;
    public required Button btnWeekly;
    public required Button btnEvery;
    public required Text txtMonthlyDay;
    public required Func<DayOfWeekItem> btnDow;
    public required Node mMonthlyUI;
    public required Node mWeeklyUI;
    public required Text txtCurrency;
    public required AmountField mInputField;
    public required Button btnSave;

    /// <summary>Tells that the allowance has just been paid.</summary>
    public required Node imgPanel;

    readonly List<DayOfWeekItem> listButton = [];
    Plan stored;

    static DataManager Book => DataManager.Instance;

    /// <summary>The choices as the view shows them, which is also how they are stored.</summary>
    static Plan Chosen => Book.AllowanceRepeat == REPEAT.WEEKLY
        ? new(REPEAT.WEEKLY, 0, Book.AllowanceDow, Book.AllowanceMoney)
        : new(REPEAT.MONTHLY, Math.Max(1, Book.AllowanceDay), DayOfWeek.Sunday, Book.AllowanceMoney);

    public override void Init(ViewManager _manager)
    {
        Init(_manager, VIEWS.ALLOWANCE);
        // Choose writes through a ref, so the setting must stay a field of DataManager. The amount
        // goes through SetAllowanceMoney instead, which rounds it.
        btnMonthly.SetClickEvent(() => Choose(ref Book.AllowanceRepeat, REPEAT.MONTHLY));
        btnWeekly.SetClickEvent(() => Choose(ref Book.AllowanceRepeat, REPEAT.WEEKLY));
        btnEvery.SetClickEvent(() => PopupManager.Instance.PopDayPicker(day => Choose(ref Book.AllowanceDay, day)));
        foreach (var day in Enum.GetValues<DayOfWeek>())
        {
            listButton.Add(mWeeklyUI.AddChild(btnDow().Named($"btnDow_{(int)day}")));
            listButton[^1].Init(day, () => Choose(ref Book.AllowanceDow, day));
        }

        mInputField.Changed.Add(_ => OnAmountTyped());
        btnSave.SetClickEvent(Save);
        OnViewEvent.Add(Open);
        // Another computer may have changed the settings, or paid the day already.
        OnViewEvent.Add(() => Book.ReadServerBook(changed =>
        {
            // The answer may arrive after the view was hidden, and then nothing is paid or redrawn
            // from here.
            if (!changed || !Node.Active)
                return;
            SetMemberData();
            // The notice is only switched on here. If Open has just paid, this call returns false,
            // and assigning that would hide the notice at once.
            if (Book.PayAllowanceIfDue())
                imgPanel.Active = true;
            UpdateUI();
        }));
    }

    /// <summary>Remembers the settings, to tell later whether anything has changed.</summary>
    public void SetMemberData() => stored = Chosen;

    /// <summary>
    /// This also records the payout. A later call on the same day returns false, so the notice is
    /// gone the next time the view opens.
    /// </summary>
    public void CheckAllowanceDay() => imgPanel.Active = Book.PayAllowanceIfDue();

    public void UpdateUI()
    {
        var plan = Chosen;
        var isWeekly = plan.Repeat == REPEAT.WEEKLY;
        Light(btnWeekly, mWeeklyUI, isWeekly);
        Light(btnMonthly, mMonthlyUI, !isWeekly);
        txtMonthlyDay.Value = $"{plan.Day}";
        foreach (var button in listButton)
        {
            if (button.GetDayOfWeek == plan.Dow)
                button.SelectItem();
            else
                button.DeSelectItem();
        }
        mInputField.Amount = plan.Money;
        UpdateSaveButton();
    }

    static void Light(Button mode, Node part, bool isChosen)
    {
        mode.Recolor(isChosen ? new(M_PURPLE, M_WHITE) : new(M_INACTIVE, M_PURPLE));
        part.Active = isChosen;
    }

    void Open()
    {
        txtCurrency.Value = Amounts.Symbol;
        // The settings are loaded before the snapshot is taken, so that stored holds the book's
        // values and Save starts out disabled.
        Book.LoadMoneySettingData();
        SetMemberData();
        CheckAllowanceDay();
        UpdateUI();
    }

    void Choose<T>(ref T setting, T value)
    {
        setting = value;
        UpdateUI();
    }

    void OnAmountTyped()
    {
        // Only the button is refreshed, as UpdateUI would put the rounded amount back into the
        // field while the user is typing.
        Book.SetAllowanceMoney(mInputField.Amount);
        UpdateSaveButton();
    }

    void UpdateSaveButton() => btnSave.Interactable = Chosen.Money > 0 && Chosen != stored;

    void Save()
    {
        if (!DataManager.RequireSignIn())
            return;
        // The snapshot is what gets saved, so the part that does not apply is stored in its
        // neutral form. A weekly plan stores day 0, and switching to monthly later shows day 1.
        SetMemberData();
        Book.SaveMoneySettingData(stored.Repeat, stored.Day, stored.Dow, stored.Money, CURRENCY.NONE);
        BackView();
    }

    /// <summary>
    /// Compared by value, which lets picking another day and then the old one again disable Save.
    /// </summary>
    readonly record struct Plan(REPEAT Repeat, int Day, DayOfWeek Dow, float Money);
}
